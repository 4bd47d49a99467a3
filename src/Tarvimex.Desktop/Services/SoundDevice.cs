/*
 * Opens an SDL playback stream whose callback, Feed, pulls samples from the mixer whenever SDL
 * wants more. The mixer reaches that static callback through a GC handle, which must outlive the
 * stream. If audio cannot be opened, the stream stays null and the object does nothing more.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Services;

/// <summary>Feeds the mixer to the system's default output, on SDL's sound thread. With no device there is only silence.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int ChunkSamples = 2048;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    public SoundDevice(AudioMixer mixer)
    {
        // With no sound card ALSA fills the terminal with complaints; a sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        _mixer = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(_mixer));

        // A stream opened this way starts paused, so without the resume Feed would not be asked
        // for sound.
        if (_stream is null)
            Log.Warning("There is no sound device.");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream goes first: once it is destroyed Feed is no longer called, and only then may
        // the handle it reads be freed.
        if (_stream is not null)
            SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds down to whole frames, then goes in chunks: 5000 samples are sent as 2048, 2048
        // and 904.
        for (var left = bytesWanted / sizeof(float) / AudioMixer.Channels * AudioMixer.Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}

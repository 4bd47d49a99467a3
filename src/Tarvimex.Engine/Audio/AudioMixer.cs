using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Tarvimex.Engine;

/// <summary>Sums the playing sources for the sound device. One per application: <c>State&lt;AudioMixer&gt;()</c>.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    /// <summary>Samples up to this level pass unchanged; louder ones are bent towards full scale.</summary>
    private const float Knee = 0.8f;

    // Swapped whole, so that the game and the sound thread never wait for each other.
    private ImmutableArray<Playback> _playing = [];

    /// <summary>Raised by <see cref="AudioSource.Play"/>, at once even when the start is delayed.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Fills the buffer with interleaved stereo. For one thread only, which needs no current application.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        foreach (var playback in _playing)
        {
            if (!playback.MixInto(frames))
                Remove(playback);
        }

        foreach (ref var sample in samples)
            sample = SoftClip(sample);
    }

    internal void Add(Playback playback)
    {
        // Without a device nobody calls Read, and finished sounds would pile up.
        ImmutableInterlocked.Update(ref _playing, playing => playing.RemoveAll(old => old.IsLongOver).Add(playback));
        Started?.Invoke(playback.Clip);
    }

    internal void Remove(Playback playback) => ImmutableInterlocked.Update(ref _playing, playing => playing.Remove(playback));

    private static float SoftClip(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}

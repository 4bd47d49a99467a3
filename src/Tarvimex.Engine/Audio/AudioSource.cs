namespace Tarvimex.Engine;

/// <summary>
/// Plays one clip at a time. Its state follows the application's clock, so the game behaves the same without a sound device.
/// It belongs to no node: its owner stops it.
/// </summary>
public sealed class AudioSource
{
    private readonly AudioMixer _mixer = Application.Current.State<AudioMixer>();
    private readonly TimeProvider _clock = Application.Current.Clock;
    private Playback? _playback;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; init; }

    public float Volume { get; init; } = 1;

    /// <summary>True from <see cref="Play"/> on, through the delay too.</summary>
    public bool IsPlaying => _playback?.IsPlaying ?? false;

    /// <summary>The position in seconds: 0 when stopped, the clip's length once it has played to its end.</summary>
    public float Time => _playback?.Position ?? 0;

    /// <summary>Starts the clip from its beginning after <paramref name="delay"/> seconds, ending what was playing.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null)
            return;

        _playback = new Playback(this, Clip, delay, _clock);
        _mixer.Add(_playback);
    }

    public void Stop()
    {
        if (_playback is not null)
            _mixer.Remove(_playback);
        _playback = null;
    }
}

namespace Tarvimex.Engine;

/// <summary>One start of a clip. The game reads its progress off the clock; the sound thread keeps a place of its own.</summary>
internal sealed class Playback(AudioSource source, AudioClip clip, float delay, TimeProvider clock)
{
    // The device runs a little behind the clock, and should still get to play the tail.
    private const float DeviceLag = 1;

    private readonly long _requested = clock.GetTimestamp();
    private readonly bool _loop = source.Loop;
    private readonly Log _log = Application.Current.Log;
    private ClipDecoder? _decoder;

    public AudioClip Clip => clip;

    public bool IsPlaying => _loop || Elapsed < clip.Length;

    public bool IsLongOver => !_loop && Elapsed > clip.Length + DeviceLag;

    public float Position => (float)Math.Clamp(_loop ? Elapsed % clip.Length : Elapsed, 0, clip.Length);

    /// <summary>Negative during the delay.</summary>
    private double Elapsed => clock.GetElapsedTime(_requested).TotalSeconds - delay;

    /// <summary>Adds the next stretch of the clip. False once it has run out.</summary>
    public bool MixInto(Span<Vector2> frames)
    {
        if (Elapsed < 0)
            return true;

        _decoder ??= new ClipDecoder(clip, _loop, _log);
        var volume = source.Volume;
        foreach (ref var mixed in frames)
        {
            if (!_decoder.TryRead(out var frame))
                return false;
            mixed += frame * volume;
        }

        return true;
    }
}

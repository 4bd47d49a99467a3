using NVorbis;

namespace Tarvimex.Engine;

/// <summary>Reads a clip as stereo frames (X left, Y right) at the mixer's rate. Belongs to the sound thread.</summary>
internal sealed class ClipDecoder(AudioClip clip, bool loop, Log log)
{
    private readonly float[] _samples = new float[4096];
    private VorbisReader? _reader;
    private int _count;
    private int _next;
    private int _channels;
    private double _step;

    // The output lies _fraction of the way from _before to _after. Starting at 2 loads both.
    private double _fraction = 2;
    private Vector2 _before;
    private Vector2 _after;

    public bool TryRead(out Vector2 frame)
    {
        frame = default;
        for (; _fraction >= 1; _fraction--)
        {
            if (_next >= _count && !Refill())
                return false;
            (_before, _after) = (_after, new Vector2(_samples[_next], _samples[_next + _channels - 1]));
            _next += _channels;
        }

        frame = Vector2.Lerp(_before, _after, (float)_fraction);
        _fraction += _step;
        return true;
    }

    private bool Refill()
    {
        try
        {
            _next = 0;
            _count = _reader?.ReadSamples(_samples, 0, _samples.Length) ?? 0;
            if (_count == 0 && (_reader is null || loop))
                _count = Reopen().ReadSamples(_samples, 0, _samples.Length);
            if (!_samples.AsSpan(0, _count).Contains(float.NaN))
                return _count > 0;

            clip.ReportFault(log, "its samples are not numbers");
            return false;
        }
        catch (Exception e)
        {
            // A clip that turns bad midway ends there; it must not take the sound thread with it. Whether the bytes or this
            // code are at fault, the log tells.
            clip.ReportFault(log, $"{e.GetType().Name}: {e.Message}", e);
            return false;
        }
    }

    private VorbisReader Reopen()
    {
        _reader?.Dispose();
        _reader = clip.Open();
        _channels = _reader.Channels;
        _step = (double)_reader.SampleRate / AudioMixer.SampleRate;
        return _reader;
    }
}

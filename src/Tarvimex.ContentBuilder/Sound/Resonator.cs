namespace Tarvimex.ContentBuilder.Sound;

/// <summary>A two-pole filter that may be retuned on every sample. One instance serves one signal.</summary>
public sealed class Resonator
{
    private double _last;
    private double _beforeLast;

    /// <summary>Lifts the band, passes what lies below it and damps what lies above, as a cavity of the mouth does.</summary>
    public double Formant(double input, double frequency, double width)
    {
        var radius = Math.Exp(-Math.PI * width / Stereo.Rate);
        var first = 2 * radius * Math.Cos(Math.Tau * frequency / Stereo.Rate);
        var second = -radius * radius;
        (_beforeLast, _last) = (_last, (1 - first - second) * input + first * _last + second * _beforeLast);
        return _last;
    }

    /// <summary>Passes only the band, at its own level.</summary>
    public double Band(double input, double frequency, double width)
    {
        var radius = Math.Exp(-Math.PI * width / Stereo.Rate);
        var squared = radius * radius;
        var state = input + (1 + squared) * Math.Cos(Math.Tau * frequency / Stereo.Rate) * _last - squared * _beforeLast;
        var output = (state - _beforeLast) * (1 - squared) / 2;
        (_beforeLast, _last) = (_last, state);
        return output;
    }
}

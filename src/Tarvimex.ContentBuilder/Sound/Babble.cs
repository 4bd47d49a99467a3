namespace Tarvimex.ContentBuilder.Sound;

/// <summary>Speaks one line: a buzz shaped by the resonances of a mouth that glides from letter to letter.</summary>
public sealed class Babble(Speaker speaker, string line, IReadOnlyDictionary<char, Letter> letters)
{
    /// <summary>The avatar shows each mouth shape for this long, and the first one a step after the sound has started.</summary>
    private const double StepSeconds = 0.09;

    private const double Loudness = -17;
    private const double MouthGlide = 0.018;
    private const double PitchGlide = 0.05;
    private const double LevelGlide = 0.008;
    private const double TrembleRate = 6.5;

    /// <summary>The share of its step for which a stop keeps the mouth shut before it bursts.</summary>
    private const double Closure = 0.65;

    private static readonly double[] FormantWidths = [90, 110, 160, 260, 400, 700, 1000, 1400];

    /// <summary>The same for every letter. Without them the voice is muffled.</summary>
    private static readonly double[] UpperFormants = [3500, 4500, 5500, 6500, 7500];

    private readonly Random _random = new(line.Sum(letter => letter));
    private readonly Resonator[] _cavities = [.. FormantWidths.Select(_ => new Resonator())];
    private readonly Resonator _teeth = new();
    private readonly double[] _formants = [.. letters[line[0]].Formants, .. UpperFormants];
    private double _semitones;
    private double _voice;
    private double _hiss;
    private double _cycles;

    public string Lips => string.Concat(line.Select(letter => letters[letter].Lips));

    public Stereo Speak()
    {
        var step = Stereo.Samples(StepSeconds);
        var sound = new float[step * (line.Length + 1)];
        var melody = Intonation();
        for (var i = step; i < sound.Length; i++)
        {
            var (index, offset) = Math.DivRem(i - step, step);
            var letter = letters[line[index]];
            MoveTowards(letter, melody[index], shut: letter.Stop && offset < step * Closure);
            sound[i] = (float)(Resonate(Buzz((double)i / Stereo.Rate) * _voice) + Hiss(letter));
        }

        return new Stereo(sound, sound).AtLoudness(Loudness);
    }

    private static void Glide(ref double value, double target, double seconds) =>
        value += (target - value) / (seconds * Stereo.Rate);

    /// <summary>Semitones by letter: words start high, the line sinks, and its end follows the punctuation.</summary>
    private double[] Intonation()
    {
        var melody = new double[line.Length];
        var accent = 0.0;
        for (var i = 0; i < line.Length; i++)
        {
            accent = i == 0 || line[i - 1] == ' ' ? 0.5 + _random.NextDouble() / 2 : accent * 0.7;
            var ending = line.Skip(i).Take(3).FirstOrDefault(char.IsPunctuation) switch
            {
                '?' => 1.2,
                '!' => 0.6,
                '.' => -0.5,
                _ => 0,
            };
            melody[i] = speaker.Range * (accent + ending - 0.6 * i / line.Length);
        }

        return melody;
    }

    private void MoveTowards(Letter letter, double semitones, bool shut)
    {
        Glide(ref _semitones, semitones, PitchGlide);
        Glide(ref _voice, shut ? letter.Voice / 4 : letter.Voice, LevelGlide);
        Glide(ref _hiss, shut ? 0 : letter.Hiss, LevelGlide);
        for (var i = 0; i < letter.Formants.Length; i++)
            Glide(ref _formants[i], letter.Formants[i], MouthGlide);
    }

    private double Buzz(double time)
    {
        var semitones = _semitones + speaker.Tremble * Math.Sin(Math.Tau * TrembleRate * time);
        _cycles += speaker.Pitch * Math.Pow(2, semitones / 12) / Stereo.Rate;

        // A sawtooth with a rounded edge, which keeps it from aliasing; a growl weakens every second cycle.
        var phase = _cycles % 1 * 2 - 1;
        var saw = phase - Math.Pow(phase, 61);
        return saw * ((int)_cycles % 2 == 0 ? 1 : 1 - speaker.Growl) + speaker.Breath * Noise();
    }

    private double Resonate(double buzz)
    {
        for (var i = 0; i < _cavities.Length; i++)
            buzz = _cavities[i].Formant(buzz, _formants[i] * speaker.Throat, FormantWidths[i]);
        return buzz;
    }

    private double Hiss(Letter letter) => _teeth.Band(Noise() * _hiss, letter.HissFrequency, letter.HissFrequency / 2);

    private double Noise() => _random.NextDouble() * 2 - 1;
}

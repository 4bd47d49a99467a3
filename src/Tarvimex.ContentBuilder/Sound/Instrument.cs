/*
 * Synthesizes one note as mono samples, from decaying sine waves and an optional band of noise.
 * Play gets the phase of the fundamental from Phases, has AddDecaying mix in the overtones and the
 * noise, and shapes the sum with attack and release at the end. Nothing is kept between calls and
 * the noise is seeded by the pitch, so equal arguments give equal samples.
 */
namespace Tarvimex.ContentBuilder.Sound;

/// <summary>One sine: its multiple of the note's frequency, its level and the seconds it takes to fall to 1/e.</summary>
public sealed record Overtone(double Ratio, double Level, double Decay);

/// <summary>A band of noise, the same whatever the note.</summary>
public sealed record NoiseBand(double Frequency, double Width, double Level, double Decay);

/// <summary>An entry of instruments.json; content/sound/README.md explains the members.</summary>
public sealed record Instrument(
    double Attack,
    double Release,
    Overtone[] Overtones,
    NoiseBand? Noise = null,
    double Bend = 0,
    double BendTime = 1,
    double Vibrato = 0)
{
    private const double HighestFrequency = 14_000;
    private const double VibratoRate = 5.2;
    private const double VibratoOnset = 0.35;

    /// <param name="pitch">In semitones, 69 being the A of 440 Hz.</param>
    public float[] Play(int pitch, double seconds)
    {
        var sound = new float[Stereo.Samples(seconds + Release)];
        var frequency = 440 * Math.Pow(2, (pitch - 69) / 12.0);
        var phases = Phases(frequency, sound.Length);
        // Overtones multiply the phase, so bend and vibrato move them along with the fundamental.
        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * frequency < HighestFrequency))
            AddDecaying(sound, overtone.Level, overtone.Decay, i => Math.Sin(phases[i] * overtone.Ratio));

        if (Noise is { } noise)
        {
            var (random, filter) = (new Random(pitch), new Resonator());
            // Ignores its index and advances the random numbers and the filter, so it has to be
            // called once per sample, in order.
            double Hiss(int _) => filter.Band(random.NextDouble() * 2 - 1, noise.Frequency, noise.Width);
            AddDecaying(sound, noise.Level, noise.Decay, Hiss);
        }

        for (var i = 0; i < sound.Length; i++)
        {
            var time = (double)i / Stereo.Rate;
            // Falls from 1 at the end of the note to 0 at the end of the release; squared, it
            // leaves a quarter of the level halfway.
            var held = 1 - Math.Max(0, time - seconds) / Release;
            sound[i] *= (float)(Math.Min(1, time / Attack) * held * held);
        }

        return sound;
    }

    private static void AddDecaying(float[] sound, double level, double decay, Func<int, double> wave)
    {
        // Multiplying by this at each sample brings the level to 1/e after decay seconds.
        var fall = Math.Exp(-1 / (decay * Stereo.Rate));
        for (var i = 0; i < sound.Length && level > 1e-5; i++, level *= fall)
            sound[i] += (float)(level * wave(i));
    }

    private double[] Phases(double frequency, int length)
    {
        var phases = new double[length];
        for (var i = 1; i < length; i++)
        {
            var time = (double)i / Stereo.Rate;
            var wobble = Vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);
            // The bend starts Bend semitones off and has about 37 % of that left after BendTime,
            // while the vibrato swells in over its onset.
            var semitones = Bend * Math.Exp(-time / BendTime) + wobble;
            phases[i] = phases[i - 1] + Math.Tau * frequency * Math.Pow(2, semitones / 12) / Stereo.Rate;
        }

        return phases;
    }
}

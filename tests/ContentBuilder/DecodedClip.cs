/*
 * Decodes Ogg Vorbis clips to samples and measures loudness and pitch content over stretches given
 * in seconds. Level and Strength both read through Stretch; the tiny term in Level keeps silence
 * finite, at -120 dB.
 */
using System.IO.Compression;
using NVorbis;

namespace Tarvimex.Tests.ContentBuilder;

/// <summary>A built clip's left channel, decoded for measuring.</summary>
public sealed record DecodedClip(string Name, float[] Samples)
{
    public const int Rate = 44_100;

    public double Seconds => (double)Samples.Length / Rate;

    public static DecodedClip From(string file, Stream ogg)
    {
        using var bytes = new MemoryStream();
        ogg.CopyTo(bytes);
        bytes.Position = 0;
        using var reader = new VorbisReader(bytes);
        Assert.Equal((2, Rate), (reader.Channels, reader.SampleRate));

        // TotalSamples counts for each channel, so stereo needs twice that many floats.
        var both = new float[reader.TotalSamples * 2];
        Assert.Equal(both.Length, reader.ReadSamples(both, 0, both.Length));
        // Channels alternate in the buffer: indexes 0, 2, 4 are left and 1, 3, 5 right.
        return new DecodedClip(Path.GetFileNameWithoutExtension(file), [.. both.Where((_, i) => i % 2 == 0)]);
    }

    public static Dictionary<string, DecodedClip> Bundle(string path)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(Repository.Streaming, path));
        return zip.Entries.Select(entry => From(entry.Name, entry.Open())).ToDictionary(clip => clip.Name);
    }

    /// <summary>The RMS level of a stretch, in dB of full scale.</summary>
    public double Level(double from, double seconds) => 10 * Math.Log10(Stretch(from, seconds).Average(s => s * s) + 1e-12);

    /// <summary>How much of one frequency a stretch holds.</summary>
    public double Strength(double frequency, double from, double seconds) =>
        Stretch(from, seconds)
            .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * frequency * i / Rate))
            .Aggregate(Complex.Add).Magnitude;

    /// <summary>
    /// Second 0.5 starts at sample 22050. A stretch past the end is cut short, and an empty one
    /// makes Level and Strength throw.
    /// </summary>
    private IEnumerable<float> Stretch(double from, double seconds) => Samples.Skip((int)(from * Rate)).Take((int)(seconds * Rate));
}

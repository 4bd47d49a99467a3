namespace Tarvimex.ContentBuilder.Sound;

/// <summary>A sound being put together, and the finishing that every clip gets.</summary>
public sealed record Stereo(float[] Left, float[] Right)
{
    public const int Rate = 44_100;

    /// <summary>Leaves room for the encoder, whose output overshoots a little.</summary>
    private const float Ceiling = 0.85f;

    private const float Inaudible = 0.002f;

    public int Length => Left.Length;

    private float[][] Channels => [Left, Right];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static Stereo Silence(int length) => new(new float[length], new float[length]);

    /// <param name="pan">From -1 (left) to 1 (right).</param>
    public void Add(float[] sound, int start, double volume, double pan)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        for (var i = 0; i < sound.Length; i++)
        {
            Left[start + i] += (float)(sound[i] * volume * left);
            Right[start + i] += (float)(sound[i] * volume * right);
        }
    }

    /// <summary>Lays what still rings after <paramref name="length"/> over the beginning, for a loop with no seam.</summary>
    public Stereo Looped(int length)
    {
        var loop = Silence(length);
        for (var i = 0; i < Length; i++)
        {
            loop.Left[i % length] += Left[i];
            loop.Right[i % length] += Right[i];
        }

        return loop;
    }

    /// <summary>Brings the loudest 0.4 s to this RMS level in dB of full scale, or as near as the peaks allow.</summary>
    public Stereo AtLoudness(double decibels)
    {
        var peak = Channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / LoudestRms(Samples(0.4)), Ceiling / peak);
        return new Stereo(Array.ConvertAll(Left, sample => sample * gain), Array.ConvertAll(Right, sample => sample * gain));
    }

    public Stereo WithoutSilentTail()
    {
        var length = Channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > Inaudible)) + 1;
        return new Stereo(Left[..length], Right[..length]);
    }

    public byte[] ToOgg() => Ogg.Encode(Left, Right, Rate);

    private double LoudestRms(int window)
    {
        double energy = 0, loudest = 0;
        for (var i = 0; i < Length; i++)
        {
            energy += Power(i) - (i >= window ? Power(i - window) : 0);
            loudest = Math.Max(loudest, energy);
        }

        return Math.Sqrt(loudest / window);

        double Power(int i) => (Left[i] * Left[i] + Right[i] * Right[i]) / 2;
    }
}

namespace Tarvimex.ContentBuilder.Sound;

/// <summary>A tune or an effect as written in content/sound; its README explains the members.</summary>
public sealed record Score(
    double Step,
    Track[] Tracks,
    int Bar = 8,
    double Swing = 0,
    bool Loop = false,
    float Reverb = 0.25f,
    double Loudness = -17,
    string[]? Harmony = null,
    Dictionary<string, string[]>? Phrases = null)
{
    /// <summary>Swing makes every second step late.</summary>
    public double SecondsAt(double step) => (step + Swing * (1 - Math.Abs(step % 2 - 1))) * Step;
}

public sealed record Track(string Instrument, string[] Notes, double Volume = 1, double Pan = 0);

/// <summary>Start and length are in steps.</summary>
public sealed record Note(int Pitch, double Start, double Length, bool Soft);

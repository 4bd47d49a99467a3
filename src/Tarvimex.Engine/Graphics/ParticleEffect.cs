namespace Tarvimex.Engine;

/// <summary>How an emitter's particles are born and move. Of each pair, a particle draws a value in between.</summary>
public sealed record ParticleEffect
{
    /// <summary>None draws discs.</summary>
    public Sprite? Sprite { get; init; }

    public Color StartColor { get; init; } = Color.White;

    /// <summary>Seconds of one round of emitting.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; init; }

    public (float Min, float Max) Lifetime { get; init; } = (1, 1);

    public (float Min, float Max) Size { get; init; } = (16, 16);

    public (float Min, float Max) Speed { get; init; }

    /// <summary>Degrees: 0 is to the right and 90 is up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The factor on its size that a particle has reached when it dies.</summary>
    public float EndScale { get; init; } = 1;
}

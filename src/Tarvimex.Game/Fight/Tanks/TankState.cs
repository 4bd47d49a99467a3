namespace Tarvimex.Game.Fight;

/// <summary>How far a tank has come apart, and where its pieces lie.</summary>
public sealed record TankState
{
    /// <summary>One for each body piece, in the tank's own coordinates: a pose fits the tank of either side.</summary>
    public IReadOnlyList<Vector3> PiecesPositions { get; init; } = [];

    /// <summary>Euler angles in degrees, of which a flat piece uses Z.</summary>
    public IReadOnlyList<Vector3> PiecesRotations { get; init; } = [];

    public bool IsSplit { get; init; }

    public bool IsShiftedToMiddle { get; init; }

    public bool IsShiftedToEnd { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float HpPercentage { get; init; }
}

namespace Tarvimex.ContentBuilder.Tanks;

public sealed record PiecePose(string Name, float X, float Y, float Rotation);

/// <summary>A damaged tank, with its pieces in the order in which the game lists them.</summary>
public sealed record WreckPreset(float Health, bool IsSplit, bool IsShiftedToMiddle, bool IsShiftedToEnd, PiecePose[] Pieces);

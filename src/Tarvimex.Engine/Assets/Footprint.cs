using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A picture's top and left edges on screen, in pixels: its size, turn and mirroring without its place.</summary>
public readonly record struct Footprint(Vector2 Across, Vector2 Down)
{
    /// <summary>Of the upright box around it.</summary>
    public Vector2 Size => Vector2.Abs(Across) + Vector2.Abs(Down);

    public bool IsUpright => Across.Y == 0 && Down.X == 0;

    public bool IsMirrored => Across.X < 0 || Down.Y < 0;

    public static Footprint Of(SKRect place, SKMatrix matrix) =>
        new(new Vector2(matrix.ScaleX, matrix.SkewY) * place.Width, new Vector2(matrix.SkewX, matrix.ScaleY) * place.Height);

    public Footprint Rounded() => new(Vector2.Round(Across), Vector2.Round(Down));

    public float DistanceTo(Footprint other) => Vector2.Distance(Across, other.Across) + Vector2.Distance(Down, other.Down);

    /// <summary>Takes an image of that size to this footprint, in the box around it.</summary>
    internal SKMatrix From(int width, int height)
    {
        var origin = (Size - Across - Down) / 2;
        return new SKMatrix(Across.X / width, Down.X / height, origin.X, Across.Y / width, Down.Y / height, origin.Y, 0, 0, 1);
    }
}

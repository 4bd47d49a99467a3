using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A rectangle by its bottom-left corner; y points up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Whether the two share some area; rectangles that only touch do not.</summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The smallest rectangle around this one and the point.</summary>
    public Rect Including(Vector2 point) => Between(Vector2.Min(Min, point), Vector2.Max(Max, point));

    public Rect Including(Rect other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var size = Vector2.Abs(Vector2.TransformNormal(new Vector2(Size.X, 0), matrix))
            + Vector2.Abs(Vector2.TransformNormal(new Vector2(0, Size.Y), matrix));
        return new Rect(center - (size / 2), size);
    }

    /// <summary>The same place as Skia sees it, with y pointing down.</summary>
    public SKRect ToSkia() => new(Min.X, -Max.Y, Max.X, -Min.Y);
}

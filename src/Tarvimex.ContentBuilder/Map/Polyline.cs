using SkiaSharp;

namespace Tarvimex.ContentBuilder.Map;

/// <summary>A line or an outline in map pixels, with its bounds so that a tile can pass it over.</summary>
public sealed class Polyline(SKPoint[] points)
{
    public SKPoint[] Points { get; } = points;

    public SKRect Bounds { get; } = new(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

    /// <summary>Lets a line that crosses the date line run on past the map's edge, where it would jump to the other side.</summary>
    public static SKPoint[] Unwrap(IEnumerable<SKPoint> line)
    {
        var points = line.ToArray();
        for (var i = 1; i < points.Length; i++)
            points[i].X -= MathF.Round((points[i].X - points[i - 1].X) / MapProjection.Width) * MapProjection.Width;
        return points;
    }

    /// <summary>The line moved east by whole turns of the globe.</summary>
    public Polyline Turned(int turns) => new([.. Points.Select(point => point + new SKPoint(turns * MapProjection.Width, 0))]);

    /// <summary>The line itself and, if it comes near the date line, its copy on the other side.</summary>
    public IEnumerable<Polyline> AroundTheWorld(float margin)
    {
        yield return this;
        if (Bounds.Left < margin)
            yield return Turned(1);
        if (Bounds.Right > MapProjection.Width - margin)
            yield return Turned(-1);
    }

    /// <summary>The stretches that do not run along the date line, where the atlas cuts land in two.</summary>
    public IEnumerable<Polyline> WithoutDateLine()
    {
        var start = 0;
        for (var end = 1; end <= Points.Length; end++)
        {
            if (end < Points.Length && !(IsOnDateLine(Points[end - 1]) && IsOnDateLine(Points[end])))
                continue;
            if (end - start > 1)
                yield return new Polyline(Points[start..end]);
            start = end;
        }

        static bool IsOnDateLine(SKPoint point) => Math.Abs(MathF.IEEERemainder(point.X, MapProjection.Width)) < 0.5f;
    }

    /// <summary>Drops the points that lie within <paramref name="spacing"/> of the one before. Both ends stay.</summary>
    public Polyline Thinned(float spacing)
    {
        List<SKPoint> kept = [Points[0]];
        foreach (var point in Points.AsSpan(1..^1))
        {
            if (SKPoint.Distance(point, kept[^1]) >= spacing)
                kept.Add(point);
        }

        return new Polyline([.. kept, Points[^1]]);
    }

    /// <summary>Cuts the line into short ones, each starting where the last ended.</summary>
    public IEnumerable<Polyline> Pieces(int segments)
    {
        for (var start = 0; start < Points.Length - 1; start += segments)
            yield return new Polyline(Points[start..Math.Min(start + segments + 1, Points.Length)]);
    }

    /// <summary>An outline with its corners cut off, which after a few rounds is a curve.</summary>
    public Polyline Rounded()
    {
        var cut = Points.Zip(Points.Skip(1))
            .SelectMany(side => new[] { Quarter(side.First, side.Second), Quarter(side.Second, side.First) })
            .ToList();
        return new Polyline([.. cut, cut[0]]);

        static SKPoint Quarter(SKPoint from, SKPoint to) => new(float.Lerp(from.X, to.X, 0.25f), float.Lerp(from.Y, to.Y, 0.25f));
    }
}

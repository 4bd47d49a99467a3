/*
 * Builds its path once, when constructed, and draws that same path at each Paint, the fill first
 * and the border over it. Later changes to the points passed in have no effect.
 */
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A closed figure through fixed points, given in the node's own coordinates. Two points make a line.</summary>
public sealed class Polygon : Graphic
{
    private readonly SKPath _path;

    public Polygon(IEnumerable<Vector2> points, Color color)
    {
        using var outline = new SKPathBuilder();
        var isFirst = true;
        foreach (var point in points)
        {
            // The first point only sets the start. Y is negated because the canvas counts it
            // downward and nodes upward.
            if (isFirst)
                outline.MoveTo(point.X, -point.Y);
            else
                outline.LineTo(point.X, -point.Y);
            isFirst = false;
        }

        // Joins the last point to the first, so the border has no gap there.
        outline.Close();
        (_path, Color) = (outline.Detach(), color);
    }

    /// <summary>Drawn astride the edge.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>
    /// The path holds native memory that this node owns.
    /// </summary>
    protected override void OnDestroyed() => _path.Dispose();

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (Color.A > 0)
            painter.Canvas.DrawPath(_path, painter.Fill(Color));
        if (BorderWidth > 0)
            painter.Canvas.DrawPath(_path, painter.Stroke(BorderColor, BorderWidth));
    }
}

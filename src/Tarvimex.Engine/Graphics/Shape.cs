using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A flat rectangle with rounded corners: panels, pills, discs and, with only a border, rings.</summary>
public class Shape : Graphic
{
    /// <summary>As a radius: as round as the size allows.</summary>
    public const float Round = float.MaxValue;

    public Shape(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>For the two lower corners, where they differ.</summary>
    public float? BottomRadius { get; set; }

    /// <summary>The height of the darker edge at the bottom that makes it look raised.</summary>
    public float Lip { get; set; }

    /// <summary>By default a shade of the colour.</summary>
    public Color? LipColor { get; set; }

    /// <summary>Drawn inside the rectangle.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    protected override void Paint(Painter painter, SKRect bounds)
    {
        var face = bounds with { Bottom = bounds.Bottom - Lip };
        if (Lip > 0)
            DrawLip(painter, bounds, face);
        if (Color.A > 0)
            DrawRounded(painter, face, 0, painter.Fill(Color));
        if (BorderWidth > 0)
            DrawRounded(painter, face, BorderWidth / 2, painter.Stroke(BorderColor, BorderWidth));
    }

    // Only what stays visible is filled: it is cheaper, and does not shine through while the shape fades.
    private void DrawLip(Painter painter, SKRect bounds, SKRect face)
    {
        var radius = Limited(BottomRadius ?? Radius, face);
        var paint = painter.Fill(LipColor ?? Color.Darker(0.22f));
        painter.Canvas.Save();
        painter.Canvas.ClipRect(bounds with { Top = face.Bottom - radius });
        if (paint.Color.Alpha < byte.MaxValue)
            painter.Canvas.ClipRoundRect(painter.Rounded(face, 0, radius), SKClipOperation.Difference, antialias: true);
        DrawRounded(painter, bounds with { Top = bounds.Top + Lip }, 0, paint);
        painter.Canvas.Restore();
    }

    private void DrawRounded(Painter painter, SKRect rect, float inset, SKPaint paint)
    {
        var (top, bottom) = (Limited(Radius, rect) - inset, Limited(BottomRadius ?? Radius, rect) - inset);
        painter.Canvas.DrawRoundRect(painter.Rounded(SKRect.Inflate(rect, -inset, -inset), top, bottom), paint);
    }

    private static float Limited(float radius, SKRect rect) => Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
}

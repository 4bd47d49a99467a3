/*
 * Draws a node's content whole, in part or not at all, as FillAmount says. Draw is sealed and
 * picks the case, while subclasses supply Paint. A part is made by clipping the canvas, so Paint
 * gets the full bounds either way and its content is cut, not squeezed.
 */
using SkiaSharp;

namespace Tarvimex.Engine;

public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
}

/// <summary>A node that draws something coloured inside its rectangle, whole or in part.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The part that is drawn, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Whether <see cref="Paint"/> calls <see cref="Painter.WillDraw"/> itself, to say what it covers.</summary>
    private protected virtual bool TellsWhatItCovers => false;

    protected internal sealed override void Draw(Painter painter, SKRect bounds)
    {
        if (FillAmount >= 1)
        {
            if (!TellsWhatItCovers)
                painter.WillDraw();
            Paint(painter, bounds);
        }
        else if (FillAmount > 0)
        {
            // Comes before the clip, which would confine the clearing of the screen; a further
            // call from Paint then does nothing.
            painter.WillDraw();
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, bounds);
            Paint(painter, bounds);
            painter.Canvas.Restore();
        }
    }

    protected abstract void Paint(Painter painter, SKRect bounds);

    private void ClipToFill(SKCanvas canvas, SKRect b)
    {
        if (FillMethod == FillMethod.Clockwise)
        {
            using var outline = new SKPathBuilder();
            outline.MoveTo(b.MidX, b.MidY);
            // Skia counts degrees clockwise from three o'clock, so -90 is twelve and a fill of
            // 0.25 sweeps to three. The oval is inflated so that its edge lies beyond the corners.
            outline.ArcTo(SKRect.Inflate(b, b.Width, b.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var sector = outline.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        var (width, height) = (b.Width * FillAmount, b.Height * FillAmount);
        // Here y points down, so filling from the bottom moves Top: half of 100 to 200 leaves 150
        // to 200.
        canvas.ClipRect(FillMethod switch
        {
            FillMethod.FromLeft => b with { Right = b.Left + width },
            FillMethod.FromRight => b with { Left = b.Right - width },
            FillMethod.FromBottom => b with { Top = b.Bottom - height },
            _ => b with { Bottom = b.Top + height },
        });
    }
}

using SkiaSharp;

namespace Tarvimex.Engine;

public enum ImageFit
{
    /// <summary>Whole, in its own proportions, centred.</summary>
    Contain,

    /// <summary>Pulled to the node's rectangle.</summary>
    Stretch,

    /// <summary>In its own proportions, covering the rectangle and reaching beyond it where it must.</summary>
    Cover,
}

/// <summary>Shows a sprite, multiplied by its colour. With no sprite it shows nothing.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    private const int FramesUntilSteady = 3;
    private const int LargestCopy = 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKRect _lastOnScreen;
    private int _framesAtThisSize = FramesUntilSteady;

    public Sprite? Sprite { get; set; } = sprite;

    public ImageFit Fit { get; set; }

    /// <summary>For nine-slice drawing: the sprite's margin, in its pixels, that is not stretched. One pixel takes one unit.</summary>
    public int SliceBorder { get; set; }

    /// <summary>The sprite's opacity at a point in the node's own coordinates.</summary>
    public float AlphaAt(Vector2 point)
    {
        if (Sprite is null)
            return 0;

        var place = Destination(Sprite, Rect.ToSkia());
        if (!place.Contains(point.X, -point.Y))
            return 0;

        using var pixels = Application.Current.State<PixelCache>().Original(Sprite).PeekPixels();
        var x = Math.Min((int)((point.X - place.Left) / place.Width * Sprite.Width), Sprite.Width - 1);
        var y = Math.Min((int)((-point.Y - place.Top) / place.Height * Sprite.Height), Sprite.Height - 1);
        return pixels.GetPixelColor(x, y).Alpha / 255f;
    }

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        if (SliceBorder > 0)
        {
            var middle = new SKRectI(SliceBorder, SliceBorder, Sprite.Width - SliceBorder, Sprite.Height - SliceBorder);
            painter.Canvas.DrawImageNinePatch(painter.Pixels.Original(Sprite), middle, bounds, SKFilterMode.Linear, painter.Tint(Color));
            return;
        }

        var place = Destination(Sprite, bounds);
        if (!painter.Canvas.QuickReject(place) && !TryDrawResizedCopy(painter, Sprite, place))
            painter.DrawPicture(Sprite, place, Color);
    }

    private SKRect Destination(Sprite picture, SKRect bounds)
    {
        if (Fit == ImageFit.Stretch)
            return bounds;

        var ratios = new Vector2(bounds.Width, bounds.Height) / picture.Size;
        var size = picture.Size * (Fit == ImageFit.Cover ? Math.Max(ratios.X, ratios.Y) : Math.Min(ratios.X, ratios.Y));
        return SKRect.Create(bounds.MidX - (size.X / 2), bounds.MidY - (size.Y / 2), size.X, size.Y);
    }

    // Scaling each frame costs several times a plain copy, so an upright image that keeps its size is resized once.
    private bool TryDrawResizedCopy(Painter painter, Sprite picture, SKRect place)
    {
        var canvas = painter.Canvas;
        var matrix = canvas.TotalMatrix;
        var onScreen = matrix.MapRect(place);
        var (width, height) = ((int)MathF.Round(onScreen.Width), (int)MathF.Round(onScreen.Height));
        var isFirst = _lastOnScreen.IsEmpty;
        var keptSize = Math.Abs(onScreen.Width - _lastOnScreen.Width) + Math.Abs(onScreen.Height - _lastOnScreen.Height) < 0.005f;
        var isStill = isFirst || onScreen == _lastOnScreen;
        _framesAtThisSize = isFirst || keptSize ? _framesAtThisSize + 1 : 0;
        _lastOnScreen = onScreen;

        var isUpright = matrix.SkewX == 0 && matrix.SkewY == 0;
        if (!isUpright || _framesAtThisSize < FramesUntilSteady || Math.Min(width, height) < 1 || Math.Max(width, height) > LargestCopy)
            return false;

        // Whole pixels are sharpest, but would make slow motion jerky.
        var corner = new Vector2(onScreen.MidX - (width / 2f), onScreen.MidY - (height / 2f));
        if (isStill)
            corner = Vector2.Round(corner);

        var (flipX, flipY) = (matrix.ScaleX < 0, matrix.ScaleY < 0);
        canvas.SetMatrix(new SKMatrix(
            flipX ? -1 : 1, 0, corner.X + (flipX ? width : 0), 0, flipY ? -1 : 1, corner.Y + (flipY ? height : 0), 0, 0, 1));
        canvas.DrawImage(painter.Pixels.Resized(picture, width, height), 0, 0, isStill ? default : Smooth, painter.Tint(Color));
        canvas.SetMatrix(matrix);
        return true;
    }
}

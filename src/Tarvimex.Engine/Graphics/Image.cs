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
    private const float Unnoticed = 0.01f;
    private const float SubPixelSteps = 4;

    /// <summary>Pixels a frame, from which the eye no longer misses smoothing.</summary>
    private const float Fast = 3;

    private (Footprint Footprint, Vector2 Center)? _lastOnScreen;
    private int _steadyFrames = FramesUntilSteady;
    private Color? _lastTint;
    private int _tintSteadyFrames = FramesUntilSteady;
    private Vector2 _lastMove;

    public Sprite? Sprite { get; set; } = sprite;

    public ImageFit Fit { get; set; }

    /// <summary>The size in whole pixels that it was last drawn at, if it has been drawn.</summary>
    public Vector2? DrawnPixels => _lastOnScreen?.Footprint.Rounded().Size;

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

    private protected override bool TellsWhatItCovers => true;

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        if (SliceBorder > 0)
        {
            if (!painter.Pixels.MayResize(Sprite, Sprite.Width, Sprite.Height))
                return;

            painter.WillDraw();
            var middle = new SKRectI(SliceBorder, SliceBorder, Sprite.Width - SliceBorder, Sprite.Height - SliceBorder);
            painter.Canvas.DrawImageNinePatch(painter.Pixels.Original(Sprite), middle, bounds, SKFilterMode.Linear, painter.Tint(Color));
            return;
        }

        var place = Destination(Sprite, bounds);
        if (!painter.Canvas.QuickReject(place))
            DrawSprite(painter, Sprite, place);
    }

    private SKRect Destination(Sprite picture, SKRect bounds)
    {
        if (Fit == ImageFit.Stretch)
            return bounds;

        var ratios = new Vector2(bounds.Width, bounds.Height) / picture.Size;
        var size = picture.Size * (Fit == ImageFit.Cover ? Math.Max(ratios.X, ratios.Y) : Math.Min(ratios.X, ratios.Y));
        return SKRect.Create(bounds.MidX - (size.X / 2), bounds.MidY - (size.Y / 2), size.X, size.Y);
    }

    // Scaling or turning each frame costs many times a plain copy, so an image that keeps its footprint has that done once.
    private void DrawSprite(Painter painter, Sprite picture, SKRect place)
    {
        var matrix = painter.Canvas.TotalMatrix;
        var middle = matrix.MapPoint(place.MidX, place.MidY);
        var (footprint, center) = (Footprint.Of(place, matrix), new Vector2(middle.X, middle.Y));
        if (painter.IsPreparing)
        {
            Prepare(painter, picture, place, footprint.Rounded());
            return;
        }

        // A picture of the screen is drawn as the latest frame was, and counts as no frame of rest or motion.
        var last = _lastOnScreen ?? (footprint, center);
        var move = painter.IsCapturing ? _lastMove : center - last.Center;
        if (!painter.IsCapturing)
        {
            _lastMove = move;
            _steadyFrames = footprint.DistanceTo(last.Footprint) < Unnoticed ? _steadyFrames + 1 : 0;
            _lastOnScreen = (footprint, center);
            var tint = Color.WithAlpha(1);
            _tintSteadyFrames = tint == (_lastTint ?? tint) ? _tintSteadyFrames + 1 : 0;
            _lastTint = tint;
        }

        var copy = footprint.Rounded();
        var canCopy = CanCopy(copy);

        // A picture that has just stopped, or has just appeared, is drawn as it is while its copy is made elsewhere.
        var isCopyComing = canCopy && _steadyFrames > 0 && painter.Pixels.CopyAhead(picture, copy, CopyTint(painter));
        if (_steadyFrames < FramesUntilSteady || !canCopy || isCopyComing)
        {
            painter.WillDraw();
            painter.DrawPicture(picture, place, Color);
            return;
        }

        // Whole pixels are sharpest and quickest, but would make slow motion jerky.
        var onWholePixels = move.Length() >= Fast || Vector2.Distance(move, Vector2.Round(move)) < Unnoticed;
        DrawCopy(painter, picture, copy, center, onWholePixels);
    }

    private static bool CanCopy(Footprint copy) =>
        Math.Min(copy.Across.Length(), copy.Down.Length()) >= 1 && Math.Max(copy.Size.X, copy.Size.Y) <= LargestCopy;

    // Greyness lasts, and goes into the copy, and so does a tint that has stayed the same a few frames: tinting a large
    // picture in every frame costs several times copying it. A tint that is changing may be another in every frame.
    private bool BakesTint => Color.WithAlpha(1) == Color.White || _tintSteadyFrames >= FramesUntilSteady;

    private SKColorFilter? CopyFilter(SKPaint paint) => BakesTint ? paint.ColorFilter : null;

    private Tinting? CopyTint(Painter painter) =>
        BakesTint && painter.Tint(Color).ColorFilter is { } filter ? new Tinting(filter, Color.WithAlpha(1), painter.IsGrey) : null;

    // What the first frame that shows it would make: the image stands still there, so a copy on whole pixels. A large one
    // is made elsewhere, as it would be then, and the node is ready once it is here.
    private void Prepare(Painter painter, Sprite picture, SKRect place, Footprint copy)
    {
        if (!CanCopy(copy))
            painter.DrawPicture(picture, place, Color);
        else if (painter.Pixels.CopyAhead(picture, copy, CopyTint(painter)))
            painter.Pixels.LeaveUnprepared();
        else if (CopyFilter(painter.Tint(Color)) is var grey && painter.Pixels.MayCopy(picture, copy, grey))
            painter.Pixels.Copy(picture, copy, grey);
    }

    private void DrawCopy(Painter painter, Sprite picture, Footprint footprint, Vector2 center, bool onWholePixels)
    {
        var corner = center - (footprint.Size / 2);
        var shift = Vector2.Zero;
        if (onWholePixels)
        {
            corner = Vector2.Round(corner + new Vector2(Unnoticed));
        }
        else
        {
            // Smoothing a copy anew in every frame costs several times drawing it as it is. Slow motion is drawn from copies
            // that are smoothed once for each quarter of a pixel, on whole pixels, which the eye cannot tell apart.
            var quarters = Vector2.Round(corner * SubPixelSteps);
            corner = new Vector2(MathF.Floor(quarters.X / SubPixelSteps), MathF.Floor(quarters.Y / SubPixelSteps));
            shift = (quarters / SubPixelSteps) - corner;
        }

        var paint = painter.Tint(Color);
        var grey = CopyFilter(paint);
        if (grey is not null)
            paint.ColorFilter = null;

        if (!painter.Pixels.MayCopy(picture, footprint, grey, shift))
            return;

        var copy = painter.Pixels.Copy(picture, footprint, grey, shift);
        var isOpaque = copy.AlphaType == SKAlphaType.Opaque && paint.Color.Alpha == byte.MaxValue;
        painter.WillDraw(isOpaque ? SKRect.Create(corner.X, corner.Y, copy.Width, copy.Height) : null);

        var matrix = painter.Canvas.TotalMatrix;
        painter.Canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        painter.Canvas.DrawImage(copy, 0, 0, default, paint);
        painter.Canvas.SetMatrix(matrix);
    }
}

/*
 * Turns one image into another for Copy and StartCopy. Each method fills uncleared memory
 * completely, freezes the bitmap and wraps it as an image that the caller owns; Tint leaves the
 * freezing to StartCopy, which also takes the target's memory. Nothing here touches the cache's
 * entries, so Tint and Sampling can run on background threads.
 */
using SkiaSharp;

namespace Tarvimex.Engine;

// The pixel work of a copy: resizing, redrawing turned, mirrored or tinted, and shifting by less than a pixel.
public sealed partial class PixelCache
{
    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static Footprint Upright(int width, int height) => new(new Vector2(width, 0), new Vector2(0, height));

    private static SKImage Resize(SKImage source, int width, int height)
    {
        using var bitmap = PixelMemory.Uncleared(Sprite.PixelFormat(width, height, source.AlphaType == SKAlphaType.Opaque));
        using var pixels = bitmap.PeekPixels();
        // A failed scale may leave uncleared memory behind, so it is erased rather than shown.
        if (!source.ScalePixels(pixels, Sampling(width, source.Width)))
            bitmap.Erase(SKColors.Transparent);
        // Skia shares an immutable bitmap's pixels with the image, where it would copy mutable
        // ones.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>
    /// Only widths count: from 1000, a width of 499 uses mipmaps and 500 does not.
    /// </summary>
    private static SKSamplingOptions Sampling(int width, int sourceWidth) =>
        width * 2 < sourceWidth ? Shrinking : new SKSamplingOptions(SKFilterMode.Linear);

    private static SKImage Redraw(SKImage source, Footprint footprint, SKColorFilter? filter)
    {
        // A turned picture leaves corners uncovered, which need alpha even if the source has none.
        var isOpaque = footprint.IsUpright && source.AlphaType == SKAlphaType.Opaque;
        using var bitmap = PixelMemory.Uncleared(Sprite.PixelFormat((int)footprint.Size.X, (int)footprint.Size.Y, isOpaque));
        Redraw(source, footprint, filter, bitmap);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static void Redraw(SKImage source, Footprint footprint, SKColorFilter? filter, SKBitmap target)
    {
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        using var canvas = new SKCanvas(target);
        // Drawing blends with what is there, so uncleared memory would show through.
        canvas.Clear();
        canvas.SetMatrix(footprint.From(source.Width, source.Height));
        canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    // The upright case of the above, where the copy is the size of its source already.
    private static bool Tint(SKImage source, SKBitmap target, SKColorFilter filter)
    {
        Redraw(source, Upright(source.Width, source.Height), filter, target);
        return true;
    }

    private static SKImage Shift(SKImage source, Vector2 shift)
    {
        // A shift of (0.25, 0) makes a 100 by 50 picture 101 by 50, with room for the blended last
        // column.
        var (width, height) = (source.Width + (shift.X > 0 ? 1 : 0), source.Height + (shift.Y > 0 ? 1 : 0));
        using var bitmap = PixelMemory.Uncleared(Sprite.PixelFormat(width, height, opaque: false));
        using var paint = new SKPaint { IsAntialias = true };
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawImage(source, shift.X, shift.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>Decoded and resized pictures. What has not been drawn for a few seconds is let go.</summary>
public sealed class PixelCache : IDisposable
{
    private const int IdleFrames = 240;
    private const int SweepInterval = 60;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<(Sprite Sprite, Footprint Footprint, SKColorFilter? Filter, Vector2 Shift), Entry> _entries = [];
    private long _frame;

    public SKImage Original(Sprite sprite) => Resized(sprite, sprite.Width, sprite.Height);

    /// <summary>A copy of exactly this size, which can then be drawn without scaling.</summary>
    public SKImage Resized(Sprite sprite, int width, int height) =>
        Copy(sprite, new Footprint(new Vector2(width, 0), new Vector2(0, height)));

    /// <summary>A copy that is resized, turned, mirrored and filtered already, and so can be drawn pixel for pixel.</summary>
    /// <param name="footprint">In whole pixels.</param>
    /// <param name="shift">Moves the picture right and down by less than a pixel, within a copy one pixel larger that way.</param>
    public SKImage Copy(Sprite sprite, Footprint footprint, SKColorFilter? filter = null, Vector2 shift = default)
    {
        var key = (sprite, footprint, filter, shift);
        if (!_entries.TryGetValue(key, out var entry))
            _entries[key] = entry = new Entry(shift == Vector2.Zero ? Make(sprite, footprint, filter) : Shift(Copy(sprite, footprint, filter), shift));

        entry.LastUsed = _frame;
        return entry.Image;
    }

    public void Dispose() => Release(usedBefore: long.MaxValue);

    internal void EndFrame()
    {
        if (++_frame % SweepInterval == 0)
            Release(usedBefore: _frame - IdleFrames);
    }

    private static SKImage Resize(SKImage source, int width, int height)
    {
        using var bitmap = new SKBitmap(Sprite.PixelFormat(width, height, source.AlphaType == SKAlphaType.Opaque));
        using var pixels = bitmap.PeekPixels();
        source.ScalePixels(pixels, width * 2 < source.Width ? Shrinking : new SKSamplingOptions(SKFilterMode.Linear));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage Redraw(SKImage source, Footprint footprint, SKColorFilter? filter)
    {
        var isOpaque = footprint.IsUpright && source.AlphaType == SKAlphaType.Opaque;
        using var bitmap = new SKBitmap(Sprite.PixelFormat((int)footprint.Size.X, (int)footprint.Size.Y, isOpaque));
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.SetMatrix(footprint.From(source.Width, source.Height));
            canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage Shift(SKImage source, Vector2 shift)
    {
        var (width, height) = (source.Width + (shift.X > 0 ? 1 : 0), source.Height + (shift.Y > 0 ? 1 : 0));
        using var bitmap = new SKBitmap(Sprite.PixelFormat(width, height, opaque: false));
        using var paint = new SKPaint { IsAntialias = true };
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawImage(source, shift.X, shift.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKImage Make(Sprite sprite, Footprint footprint, SKColorFilter? filter)
    {
        var (width, height) = ((int)footprint.Across.Length(), (int)footprint.Down.Length());
        if (!footprint.IsUpright || footprint.IsMirrored || filter is not null)
            return Redraw(Resized(sprite, width, height), footprint, filter);

        return width == sprite.Width && height == sprite.Height ? sprite.Decode() : Resize(Original(sprite), width, height);
    }

    private void Release(long usedBefore)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= usedBefore)
                continue;

            entry.Image.Dispose();
            _entries.Remove(key);
        }
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long LastUsed { get; set; }
    }
}

using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>Decoded and resized pictures. What has not been drawn for a few seconds is let go.</summary>
public sealed class PixelCache : IDisposable
{
    private const int IdleFrames = 240;
    private const int SweepInterval = 60;

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<(Sprite Sprite, int Width, int Height), Entry> _entries = [];
    private long _frame;

    public SKImage Original(Sprite sprite) => Resized(sprite, sprite.Width, sprite.Height);

    /// <summary>A copy of exactly this size, which can then be drawn without scaling.</summary>
    public SKImage Resized(Sprite sprite, int width, int height)
    {
        if (!_entries.TryGetValue((sprite, width, height), out var entry))
        {
            var image = width == sprite.Width && height == sprite.Height ? sprite.Decode() : Resize(Original(sprite), width, height);
            _entries[(sprite, width, height)] = entry = new Entry(image);
        }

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

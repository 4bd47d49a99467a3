namespace Tarvimex.Tests.Driver;

// Where a picture is painted, rather than the whole rectangle it is drawn in: icons and figures' limbs have clear margins.
public partial class ScreenDriver
{
    // Each sprite is read once for a driver.
    private readonly Dictionary<Sprite, Rect?> _paintedShares = [];

    // Where the sprite is not clear, within the place that it is drawn in; none when it is clear throughout.
    private Rect? Painted(Rect place, Sprite sprite)
    {
        if (!_paintedShares.TryGetValue(sprite, out var share))
            _paintedShares[sprite] = share = PaintedShare(sprite);
        if (share is not { } part)
            return null;

        var (min, size) = (place.Min + new Vector2(part.Min.X * place.Size.X, (1 - part.Max.Y) * place.Size.Y), part.Size * place.Size);
        return new Rect(min, size);
    }

    // As shares of its width and of its height from the top. Every few pixels are enough to find the edge of its paint.
    private static Rect? PaintedShare(Sprite sprite)
    {
        using var image = sprite.Decode();
        using var pixels = SkiaSharp.SKBitmap.FromImage(image);
        using var alpha = new SkiaSharp.SKBitmap(pixels.Width, pixels.Height, SkiaSharp.SKColorType.Alpha8, SkiaSharp.SKAlphaType.Premul);
        if (!pixels.ExtractAlpha(alpha))
            return new Rect(Vector2.Zero, Vector2.One);

        var (width, height, row) = (alpha.Width, alpha.Height, alpha.RowBytes);
        var span = alpha.GetPixelSpan();
        var (left, top, right, bottom) = (width, height, -1, -1);
        const int Step = 2;
        for (var y = 0; y < height; y += Step)
        {
            for (var x = 0; x < width; x += Step)
            {
                if (span[(y * row) + x] < 32)
                    continue;

                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + Step), Math.Max(bottom, y + Step));
            }
        }

        return right < 0 ? null : Rect.Between(new Vector2((float)left / width, (float)top / height),
            new Vector2(Math.Min(1, (float)right / width), Math.Min(1, (float)bottom / height)));
    }
}

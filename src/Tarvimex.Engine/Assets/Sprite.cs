using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A picture. It holds only its file's bytes; pixels live in the <see cref="PixelCache"/> while they are in use.</summary>
public sealed class Sprite
{
    private const long MaxPixels = 4096 * 4096;

    // Sets aside the memory for the pixels, and gives the work that fills it.
    private readonly Func<Func<SKImage>> _prepare;

    private Sprite(string name, int width, int height, Func<Func<SKImage>> prepare) =>
        (Name, Width, Height, _prepare) = (name, width, height, prepare);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Reads the header of a PNG, JPEG or WebP file.</summary>
    /// <exception cref="InvalidDataException">It is no picture, or a larger one than allowed.</exception>
    public static Sprite FromEncoded(string name, byte[] bytes, long maxPixels = MaxPixels) =>
        FromEncoded(name, FileMemory.Copy(bytes), maxPixels);

    /// <summary>Like the other, and keeps the file that it is given.</summary>
    public static Sprite FromEncoded(string name, SKData file, long maxPixels = MaxPixels)
    {
        SKImageInfo info;
        using (var codec = SKCodec.Create(file))
        {
            if (codec is null)
            {
                file.Dispose();
                throw new InvalidDataException($"\"{name}\" is not a picture.");
            }

            info = PixelFormat(codec.Info.Width, codec.Info.Height, codec.Info.AlphaType == SKAlphaType.Opaque);
        }

        if ((long)info.Width * info.Height > maxPixels)
        {
            file.Dispose();
            throw new InvalidDataException($"\"{name}\" is too large: {info.Width} by {info.Height}.");
        }

        return new Sprite(name, info.Width, info.Height, () =>
        {
            var bitmap = PixelMemory.Uncleared(info);
            return () => DecodeFile(name, file, bitmap);
        });
    }

    /// <summary>Takes over pixels that were drawn in the program.</summary>
    public static Sprite FromPixels(string name, SKBitmap pixels)
    {
        pixels.SetImmutable();
        return new Sprite(name, pixels.Width, pixels.Height, () => () => SKImage.FromBitmap(pixels));
    }

    /// <summary>
    /// A picture that the program makes from others, again whenever its pixels are wanted after the cache let them go. It
    /// is made on the thread that asks for it, even to be decoded in the background, so it may read the cache.
    /// </summary>
    public static Sprite Made(string name, int width, int height, Func<SKImage> make) => new(name, width, height, () =>
    {
        var image = make();
        return () => image;
    });

    /// <summary>The pixels, for the caller to dispose.</summary>
    public SKImage Decode() => _prepare().Invoke();

    /// <summary>
    /// Decodes off the main thread. The memory is taken on the calling one: the allocator keeps a heap for each thread, and
    /// pictures that come and go on many threads would leave every one of those heaps large.
    /// </summary>
    public Task<SKImage> DecodeInBackground() => Application.Current.Background.Run(_prepare());

    public byte[] EncodePng()
    {
        using var image = Decode();
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return data.ToArray();
    }

    internal static SKImageInfo PixelFormat(int width, int height, bool opaque = false) =>
        new(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private static SKImage DecodeFile(string name, SKData file, SKBitmap target)
    {
        using var codec = SKCodec.Create(file)!;
        using var bitmap = target;
        bitmap.Erase(SKColors.Transparent);

        // The header was sound, so whatever did decode is still worth showing.
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) is not SKCodecResult.Success and var result)
            Log.Error($"The picture \"{name}\" is damaged: {result}");

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

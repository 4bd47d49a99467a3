using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A picture. It holds only its file's bytes; pixels live in the <see cref="PixelCache"/> while they are in use.</summary>
public sealed class Sprite
{
    private const long MaxPixels = 4096 * 4096;

    private readonly Func<SKImage> _decode;

    private Sprite(string name, int width, int height, Func<SKImage> decode) =>
        (Name, Width, Height, _decode) = (name, width, height, decode);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>Reads the header of a PNG, JPEG or WebP file.</summary>
    /// <exception cref="InvalidDataException">It is no picture, or a larger one than allowed.</exception>
    public static Sprite FromEncoded(string name, byte[] bytes, long maxPixels = MaxPixels)
    {
        using var codec = OpenCodec(bytes) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
        var opaque = codec.Info.AlphaType == SKAlphaType.Opaque;
        var info = PixelFormat(codec.Info.Width, codec.Info.Height, opaque);
        if ((long)info.Width * info.Height > maxPixels)
            throw new InvalidDataException($"\"{name}\" is too large: {info.Width} by {info.Height}.");

        return new Sprite(name, info.Width, info.Height, () => DecodeFile(name, bytes, info));
    }

    /// <summary>Takes over pixels that were drawn in the program.</summary>
    public static Sprite FromPixels(string name, SKBitmap pixels)
    {
        pixels.SetImmutable();
        return new Sprite(name, pixels.Width, pixels.Height, () => SKImage.FromBitmap(pixels));
    }

    /// <summary>The pixels, for the caller to dispose.</summary>
    public SKImage Decode() => _decode();

    public byte[] EncodePng()
    {
        using var image = Decode();
        using var pixels = image.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return data.ToArray();
    }

    internal static SKImageInfo PixelFormat(int width, int height, bool opaque = false) =>
        new(width, height, SKImageInfo.PlatformColorType, opaque ? SKAlphaType.Opaque : SKAlphaType.Premul);

    private static SKCodec? OpenCodec(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        return SKCodec.Create(data);
    }

    private static SKImage DecodeFile(string name, byte[] bytes, SKImageInfo info)
    {
        using var codec = OpenCodec(bytes)!;
        using var bitmap = new SKBitmap(info);
        bitmap.Erase(SKColors.Transparent);

        // The header was sound, so whatever did decode is still worth showing.
        if (codec.GetPixels(info, bitmap.GetPixels()) is not SKCodecResult.Success and var result)
            Log.Error($"The picture \"{name}\" is damaged: {result}");

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}

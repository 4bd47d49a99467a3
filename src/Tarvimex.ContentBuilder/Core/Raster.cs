using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>Turns SVG text into pixels, and pixels into files.</summary>
public static class Raster
{
    /// <summary>Renders at the size that the SVG declares, times <paramref name="scale"/>.</summary>
    /// <param name="file">Named in the error when the SVG cannot be read.</param>
    public static SKBitmap Render(string svgText, string file, float scale = 1)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.FromSvg(svgText);
        }
        catch (XmlException e)
        {
            throw new ContentException(file, $"line {e.LineNumber}", e.Message);
        }

        if (picture is null || picture.CullRect.IsEmpty)
            throw new ContentException(file, "svg", "has no size");

        var bitmap = Blank((int)MathF.Round(picture.CullRect.Width * scale), (int)MathF.Round(picture.CullRect.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    public static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();

        // A picture that is known to be opaque is copied to the screen, not blended.
        using var marked = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : pixels.AlphaType);
        using var data = marked.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4))!;
        return data.ToArray();
    }

    /// <summary>A bundle's sprite called <paramref name="name"/>.</summary>
    public static ZipItem Sprite(string name, string svgText, string file, float scale = 1)
    {
        using var bitmap = Render(svgText, file, scale);
        return new ZipItem($"{name}.png", Png(bitmap));
    }
}

using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>Layers in drawing order: a sprite, or a whole figure, before it becomes pixels.</summary>
public sealed class Collage(IEnumerable<Layer> layers)
{
    // A clear border keeps edges smooth when a sprite is scaled or turned.
    private const int Border = 2;

    // Flat colours pack a quarter smaller unfiltered, which counts over thousands of sprites.
    private static readonly SKPngEncoderOptions FlatColors = new(SKPngEncoderFilterFlags.None, zLibLevel: 6);

    private readonly Layer[] _layers = [.. layers];

    public static Collage Empty { get; } = new([]);

    public bool IsEmpty => _layers.Length == 0;

    public SKRectI Bounds
    {
        get
        {
            var painted = _layers.Select(layer => layer.FittedBounds).Aggregate(SKRect.Union);
            return SKRectI.Inflate(SKRectI.Ceiling(painted, outwards: true), Border, Border);
        }
    }

    public static Collage Of(params Collage[] backToFront) => new(backToFront.SelectMany(collage => collage._layers));

    public Collage Fitted(SKMatrix fit) => new(_layers.Select(layer => layer with { Fit = layer.Fit.PostConcat(fit) }));

    public void Draw(SKCanvas canvas)
    {
        foreach (var layer in _layers)
            canvas.DrawPicture(layer.Picture, layer.Fit);
    }

    /// <summary>The picture of <paramref name="area"/>, given in rig space.</summary>
    public ZipItem ToSprite(string name, SKRect area, float scale = 1) => ToSprite(name, area, scale, Draw);

    public static ZipItem ToSprite(string name, SKRect area, float scale, Action<SKCanvas> draw)
    {
        using var bitmap = Raster.Blank((int)MathF.Round(area.Width * scale), (int)MathF.Round(area.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale);
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas);

        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(FlatColors)!;
        return new ZipItem($"{name}.png", png.ToArray());
    }
}

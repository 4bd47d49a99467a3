/*
 * Paints one scale level of the map onto a canvas by walking both halves, their rows and their
 * tiles, and reads single colours back by painting onto a one-pixel bitmap. Positions are in
 * full-size map pixels at every scale.
 */
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder.Map;

/// <summary>The installed map, put together from its tiles the way its description says.</summary>
public sealed class BuiltMap
{
    private static readonly string[] Halves = ["map-left-part", "map-right-part"];

    private readonly BuiltBundle _bundle = new(Path.Combine(Repository.Streaming, "MapAssetBundle", "map"));

    /// <summary>Draws in map pixels whatever the canvas shows of the level with that scale.</summary>
    public void Draw(SKCanvas canvas, int scale)
    {
        foreach (var (index, half) in Halves.Select(_bundle.Json).Index())
        {
            // The second half is shifted by its own width, which relies on both halves being
            // equally wide.
            var left = index * (int)half["width"]!;
            // A 256 pixel tile at scale 4, for example, covers 1024 map pixels.
            var span = (int)half["tileSize"]! * scale;
            var rows = half["levels"]!.AsArray().Single(level => (int)level!["scale"]! == scale)!["tiles"]!.AsArray();
            using var sea = new SKPaint { Color = SKColor.Parse((string)half["sea"]!) };

            foreach (var (row, tiles) in rows.Index())
            {
                foreach (var (column, tile) in tiles!.AsArray().Index())
                    DrawTile(canvas, (string?)tile, SKRect.Create(left + column * span, row * span, span, span), sea);
            }
        }
    }

    public SKColor ColorAt(Vector2 pixel, int scale = 1)
    {
        using var dot = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(dot);
        // Moves the wanted pixel onto the bitmap's only one: x 10.7 becomes a shift of -10.
        canvas.Translate(-MathF.Floor(pixel.X), -MathF.Floor(pixel.Y));
        Draw(canvas, scale);
        return dot.GetPixel(0, 0);
    }

    private void DrawTile(SKCanvas canvas, string? name, SKRect area, SKPaint sea)
    {
        // A null name stands for a tile of plain sea, which has no image.
        if (name is null)
        {
            canvas.DrawRect(area, sea);
        }
        else if (!canvas.QuickReject(area))
        {
            // QuickReject has dropped tiles outside the clip, which spares decoding them.
            using var image = _bundle.Image(name);
            canvas.DrawImage(image, area, Sheet.Sampling);
        }
    }
}

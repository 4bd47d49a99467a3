/*
 * Draws any collection as a grid on one bitmap of fixed width and saves it as a PNG under the
 * repository's screens. The general Save moves the canvas to each cell in turn and hands it to the
 * caller's draw; the other overload uses it to show every sprite of a bundle.
 */
using SkiaSharp;
using Tarvimex.ContentBuilder.Core;

namespace Tarvimex.Tests.ContentBuilder;

/// <summary>A grid of pictures, saved for people to look at.</summary>
public static class Sheet
{
    private const int Width = 2000;

    public static SKSamplingOptions Sampling { get; } = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <param name="view">The area that each cell shows of what <paramref name="draw"/> paints.</param>
    public static void Save<T>(string name, IReadOnlyCollection<T> cells, int columns, SKRect view, Action<SKCanvas, T> draw)
    {
        // The columns fill the width exactly: 8 columns of 992 units give 2000 / 7936, about 0.25
        // pixels a unit.
        var scale = Width / (columns * view.Width);
        // Rounds up, so 9 cells in 8 columns take 2 rows.
        var rows = (cells.Count + columns - 1) / columns;
        using var bitmap = Raster.Blank(Width, (int)(rows * view.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFFD9E4DD));
        canvas.Scale(scale);

        foreach (var (index, cell) in cells.Index())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Cells run left to right, then down: with 8 columns, index 9 is column 1 of row 1.
            // Taking off Left and Top brings the corner of the view, which may be negative, to the
            // corner of the cell.
            canvas.Translate(index % columns * view.Width - view.Left, index / columns * view.Height - view.Top);
            canvas.ClipRect(view);
            draw(canvas, cell);
        }

        File.WriteAllBytes(Repository.Screen("Content", name), Raster.Png(bitmap));
    }

    public static void Save(string name, BuiltBundle bundle, int columns, SKSize size) =>
        Save(name, bundle.Names, columns, SKRect.Inflate(SKRect.Create(size), 8, 8), (canvas, sprite) =>
        {
            using var image = bundle.Image(sprite);
            canvas.DrawImage(image, SKRect.Create(size), Sampling);
        });
}

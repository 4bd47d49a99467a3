/*
 * Draws the PNG files of a folder as a grid of captioned thumbnails and writes it as one PNG. The
 * first picture sets the shape of every thumbnail, so one of another shape is stretched to fit.
 */
using SkiaSharp;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

/// <summary>A journey's pictures side by side in one, small and each under its name, so that one look takes them all in.</summary>
public static class ContactSheet
{
    private const int Columns = 6;
    private const int ThumbWidth = 320;
    private const int Caption = 30;
    private const int Gap = 12;

    /// <summary>Lays out the pictures of a folder, in the order of their names, in the file given.</summary>
    public static void Write(string folder, string sheet)
    {
        // Ordinal order puts "10" before "2", so numbered names need leading zeros to stay in
        // sequence.
        var pictures = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToList();
        // With no pictures nothing is written, and a sheet already there stays as it was.
        if (pictures.Count == 0)
            return;

        var shape = FirstSize(pictures[0]);
        // A first picture of 1280 by 720 gives 320 * 720 / 1280 = 180 for the height; the two Max
        // calls keep out a zero divisor and a zero height.
        var thumb = new SKSizeI(ThumbWidth, Math.Max(1, ThumbWidth * shape.Height / Math.Max(1, shape.Width)));
        // Rows are rounded up: 7 pictures take 6 columns and (7 + 5) / 6 = 2 rows, while 3 take 3
        // columns and one row.
        var (columns, rows) = (Math.Min(Columns, pictures.Count), (pictures.Count + Columns - 1) / Columns);
        var cell = new SKSizeI(thumb.Width + Gap, thumb.Height + Caption + Gap);
        using var surface = SKSurface.Create(new SKImageInfo((columns * cell.Width) + Gap, (rows * cell.Height) + Gap));
        var canvas = surface.Canvas;
        canvas.Clear(Theme.Ink.ToSkia());
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Streaming, "fonts", "body.ttf"));
        using var font = new SKFont(typeface, 22);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (index, file) in pictures.Index())
        {
            // With thumbnails 180 high, index 7 is at column 1, row 1: left 12 + 332 = 344, top 12
            // + 222 = 234.
            var (left, top) = (Gap + (index % Columns * cell.Width), Gap + (index / Columns * cell.Height));
            using (var picture = SKImage.FromEncodedData(file))
            {
                // A file that cannot be decoded leaves its place empty but still gets its name.
                if (picture is not null)
                    canvas.DrawImage(picture, SKRect.Create(left, top, thumb.Width, thumb.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }

            canvas.DrawText(Path.GetFileNameWithoutExtension(file), left, top + thumb.Height + Caption - 6, SKTextAlign.Left, font, ink);
        }

        using var encoded = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(sheet, encoded.ToArray());
    }

    private static SKSizeI FirstSize(string file)
    {
        using var codec = SKCodec.Create(file);
        // An unreadable first file falls back to 16 by 9, so the sheet can still be laid out.
        return codec?.Info.Size ?? new SKSizeI(16, 9);
    }
}

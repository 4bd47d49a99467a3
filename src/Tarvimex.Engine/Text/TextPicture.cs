using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>A layout made ready for drawing: runs of glyphs that share a look, and the inline sprites between them.</summary>
internal sealed class TextPicture : IDisposable
{
    private const int Together = -1;

    private readonly List<(SKTextBlob Blob, Color? Color, int Index)> _runs = [];
    private readonly List<(Sprite Sprite, SKRect Place)> _sprites = [];

    /// <param name="align">
    /// 0 starts each line at x = 0, 1 ends it there. Aligned <paramref name="byDirection"/>, a line that reads right to left
    /// is aligned the other way in a box of that width around the same point.
    /// </param>
    /// <param name="liftable">Gives each character a run of its own, so that it can be drawn higher without a new picture.</param>
    public TextPicture(TextLayout layout, float boxWidth, float align, bool byDirection, bool liftable)
    {
        IsLiftable = liftable;
        foreach (var line in layout.Lines)
        {
            var left = line.Left(boxWidth, align, byDirection) - (boxWidth * align);
            foreach (var glyph in line.Glyphs.Where(glyph => glyph.Sprite is not null))
            {
                var side = glyph.Size * TextLayout.SpriteSize;
                var place = SKRect.Create(left + glyph.X + ((glyph.Advance - side) / 2), line.Middle - (side / 2), side, side);
                _sprites.Add((glyph.Sprite!, place));
            }

            var letters = line.Glyphs.Where(glyph => glyph.Source.SpriteName is null && !glyph.IsBlank);
            var runs = letters.GroupBy(glyph => (glyph.Glyph.Typeface, glyph.Size, glyph.Source.Style.Color, liftable ? glyph.Source.Index : Together));
            foreach (var run in runs)
            {
                ushort[] ids = [.. run.Select(glyph => glyph.Glyph.Id)];
                SKPoint[] places = [.. run.Select(glyph => new SKPoint(left + glyph.X + glyph.Offset.X, line.Baseline - glyph.Offset.Y))];
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(ids, Application.Current.State<Fonts>().Font(run.Key.Typeface, run.Key.Size), places);
                _runs.Add((builder.Build()!, run.Key.Color, run.Key.Item4));
            }
        }
    }

    public bool IsLiftable { get; }

    /// <param name="lift">How far above the baseline the character at a text index stands, for a liftable picture.</param>
    public void DrawOutline(Painter painter, SKPoint origin, Color color, float width, Func<int, float>? lift)
    {
        foreach (var (blob, _, index) in _runs)
            painter.Canvas.DrawText(blob, origin.X, origin.Y - Lift(lift, index), painter.Stroke(color, width * 2));
    }

    public void Draw(Painter painter, SKPoint origin, Color color, Func<int, float>? lift)
    {
        foreach (var (blob, own, index) in _runs)
            painter.Canvas.DrawText(blob, origin.X, origin.Y - Lift(lift, index), painter.Fill(own?.WithAlpha(own.Value.A * color.A) ?? color));

        foreach (var (sprite, place) in _sprites)
            painter.DrawPicture(sprite, SKRect.Create(place.Location + origin, place.Size), Color.White.WithAlpha(color.A));
    }

    public void Dispose() => _runs.ForEach(run => run.Blob.Dispose());

    private static float Lift(Func<int, float>? lift, int index) => lift is not null && index != Together ? lift(index) : 0;
}

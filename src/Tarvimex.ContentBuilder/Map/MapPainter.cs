/*
 * Turns the atlas into SkiaSharp pictures at one scale. The constructor does the slow part once:
 * it thins outlines to what the scale can show and cuts coasts and borders into short strokes with
 * bounds. Paint then draws what touches the wanted rectangle, layer upon layer. It reads the
 * prepared lists without changing them, and MapStep relies on that when it paints tiles in
 * parallel.
 */
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Map;

/// <summary>Paints any part of the map at one scale. Lines keep their width, so every scale is equally crisp.</summary>
public sealed class MapPainter
{
    private const float CoastWidth = 1.3f;
    private const float BorderWidth = 1.8f;
    private const float ShallowsWidth = 17;
    private const int SegmentsInPiece = 48;

    private readonly int _scale;
    private readonly List<Area> _countries;
    private readonly Area _lakes;
    private readonly List<Stroke> _shallows;
    private readonly Stroke _borders;
    private readonly Stroke _coasts;

    /// <param name="scale">Map pixels to one pixel of the picture.</param>
    public MapPainter(Atlas atlas, int scale)
    {
        var style = atlas.Style;
        // In map pixels, so 0.8 of a picture pixel: at scale 8, a point less than 6.4 map pixels
        // from the last one kept is dropped.
        var detail = 0.8f * scale;
        var bands = style.Shallows.Length;
        // Grows with the root of the scale, so bands get thinner in the picture, but more slowly
        // than the map shrinks: 17 picture pixels at scale 1, 34 / 4 = 8.5 at scale 4.
        var band = ShallowsWidth * MathF.Sqrt(scale);

        _scale = scale;
        Sea = SKColor.Parse(style.Sea);
        _countries = [.. atlas.Countries.Select(country => Thinned(country, detail))];
        _lakes = new Area(SKColor.Parse(style.Shallows[^1]), atlas.Lakes);
        // The outermost colour comes first and widest, so each narrower band after it leaves a rim
        // showing. Strokes are centred on the coast, and the countries painted later cover the
        // landward side.
        _shallows = [.. style.Shallows.Select((color, i) => StrokeOf(atlas.Coasts, color, band * (bands - i), band / 3))];
        _borders = StrokeOf(atlas.Borders, style.Border, BorderWidth * scale, detail);
        _coasts = StrokeOf([.. atlas.Coasts, .. atlas.Lakes], style.Coast, CoastWidth * scale, detail);
    }

    public SKColor Sea { get; }

    /// <summary>An opaque picture of the given size whose top-left corner is the map pixel (left, top).</summary>
    public SKBitmap Paint(int left, int top, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var view = SKRect.Create(left, top, width * _scale, height * _scale);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Sea);
        // Skia applies the later call to a point first: with left 8192 and scale 4, map x 8292
        // becomes 100, then 25.
        canvas.Scale(1f / _scale);
        canvas.Translate(-left, -top);

        foreach (var band in _shallows)
            Draw(canvas, view, band);
        foreach (var country in _countries)
            Fill(canvas, view, country);
        Draw(canvas, view, _borders);
        Fill(canvas, view, _lakes);
        Draw(canvas, view, _coasts);
        return bitmap;
    }

    private static Area Thinned(Area area, float detail) =>
        area with { Outlines = [.. area.Outlines.Select(outline => outline.Thinned(detail))] };

    // Stroking is slow even out of sight, so lines are cut into pieces that a tile can pass over.
    private static Stroke StrokeOf(IEnumerable<Polyline> lines, string color, float width, float detail)
    {
        var pieces = lines.SelectMany(line => line.Thinned(detail).Pieces(SegmentsInPiece));
        return new Stroke(SKColor.Parse(color), width, [.. pieces.SelectMany(piece => piece.AroundTheWorld(width))]);
    }

    private static void Draw(SKCanvas canvas, SKRect view, Stroke stroke)
    {
        using var paint = new SKPaint
        {
            Color = stroke.Color,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = stroke.Width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // SKRect is a struct, so this widens a copy. Without it, a line just outside the tile
        // would lose the part of its width that reaches in.
        view.Inflate(stroke.Width, stroke.Width);
        foreach (var piece in stroke.Pieces.Where(piece => piece.Bounds.IntersectsWithInclusive(view)))
        {
            using var path = PathOf([piece], close: false);
            canvas.DrawPath(path, paint);
        }
    }

    private static void Fill(SKCanvas canvas, SKRect view, Area area)
    {
        using var paint = new SKPaint { Color = area.Color, IsAntialias = true };
        using var path = PathOf(area.Outlines.Where(outline => outline.Bounds.IntersectsWith(view)), close: true);
        canvas.DrawPath(path, paint);
    }

    private static SKPath PathOf(IEnumerable<Polyline> lines, bool close)
    {
        // Even-odd filling makes an outline inside another a hole, whichever way its points run.
        using var path = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var line in lines)
            path.AddPoly(line.Points, close);
        return path.Detach();
    }

    private sealed record Stroke(SKColor Color, float Width, List<Polyline> Pieces);
}

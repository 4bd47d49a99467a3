/*
 * Makes a picture of one country from the world atlas. Draw collects the country's territories as
 * map pixels, leaves out the tiny ones and joins the rest into one path, which Paint fits to a
 * picture of fixed size.
 */
using System.Text.Json;
using SkiaSharp;
using Tarvimex.ContentBuilder.Map;

namespace Tarvimex.ContentBuilder.Questions;

/// <summary>Draws a country alone, in the shape it has on the world map.</summary>
public sealed class CountryOutlines(Sources sources)
{
    private const int Width = 840;
    private const int Height = 640;
    private const float CoastWidth = 4;
    private const float SmallestIslandShare = 0.05f;

    /// <summary>
    /// Parsed at the first Draw and kept for the later ones.
    /// </summary>
    private readonly Lazy<Topology> _world =
        new(() => new Topology(JsonElement.Parse(sources.Bytes(Sources.Package("world-atlas/countries-50m.json")))));

    /// <returns>Null when the atlas has no such country.</returns>
    public SKBitmap? Draw(string country)
    {
        // Ring 0 is a polygon's outer edge; its holes are passed over, so they are filled as land.
        var pieces = _world.Value.Territories
            .Where(territory => territory.Country == country)
            .Select(territory => new Polyline(_world.Value.Points(territory.Rings[0])))
            .ToList();
        if (pieces.Count == 0)
            return null;

        // A distant speck of an island would shrink the part that people recognise.
        var smallest = pieces.Max(Extent) * SmallestIslandShare;
        using var builder = new SKPathBuilder();
        foreach (var piece in pieces.Where(piece => Extent(piece) >= smallest))
            builder.AddPoly(piece.Points, close: true);

        using var outline = builder.Detach();
        return Paint(outline);
    }

    /// <summary>
    /// The longer side of the bounds, so a long, thin island counts by its length. If the largest
    /// piece measures 400, those under 20 are dropped.
    /// </summary>
    private static float Extent(Polyline piece) => Math.Max(piece.Bounds.Width, piece.Bounds.Height);

    private static SKBitmap Paint(SKPath outline)
    {
        var bounds = outline.Bounds;
        // The tighter side decides, and the room for the stroke's outer halves is taken off first:
        // bounds of 418 by 200 allow 836 / 418 = 2 and 636 / 200 = 3.18, so the scale is 2.
        var scale = Math.Min((Width - CoastWidth) / bounds.Width, (Height - CoastWidth) / bounds.Height);
        var bitmap = Raster.Blank(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        // These act on a point from the last to the first: the outline's centre moves to zero, is
        // scaled there, then lands in the middle of the picture.
        canvas.Translate(Width / 2f, Height / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);

        using var land = new SKPaint { Color = SKColor.Parse("#35B56A"), IsAntialias = true };
        // The canvas scales strokes too, so the width is divided beforehand: at scale 2 it is 2,
        // drawn as 4.
        using var coast = new SKPaint
        {
            Color = SKColor.Parse("#2A2350"),
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = CoastWidth / scale,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(outline, land);
        canvas.DrawPath(outline, coast);
        return bitmap;
    }
}

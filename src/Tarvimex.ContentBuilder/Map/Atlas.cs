/*
 * Turns the world topology into the coloured areas, coasts, borders and lakes of the map. The
 * constructor does all the work: it assigns each territory to an owner, sorts the shared arcs by
 * who uses them, and colours the owners with their neighbours in view. Outlines are then built per
 * territory, with a special path for a coast that circles the globe.
 */
using System.Text.Json;
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Map;

/// <summary>A country or the lakes: outlines filled with one colour. An outline inside another is a hole.</summary>
public sealed record Area(SKColor Color, IReadOnlyList<Polyline> Outlines);

/// <summary>Everything that the map shows, in map pixels.</summary>
public sealed class Atlas
{
    public const string LakesFile = "content/map/lakes.json";

    private readonly Topology _topology;

    public Atlas(Sources sources)
    {
        // Style and topology have to be set first, since OwnerOf reads both during the grouping
        // below.
        Style = sources.Json<MapStyle>(MapStyle.File);
        _topology = new Topology(JsonElement.Parse(sources.Bytes(Sources.Package("world-atlas/countries-10m.json"))));

        var countries = _topology.Territories.ToLookup(OwnerOf);
        // Lists for each arc the owner of every territory that uses it. Sides of [A] make a coast
        // and [A, B] a border; [A, A] is neither, so the line between two territories of one owner
        // disappears.
        var arcs = countries
            .SelectMany(country => country.SelectMany(territory => territory.Arcs).Select(arc => (country.Key, Arc: arc)))
            .GroupBy(use => use.Arc, use => use.Key)
            .Select(sides => (Line: new Polyline(_topology.Arcs[sides.Key]), Sides: sides.ToArray()))
            .ToList();
        var borders = arcs.Where(arc => arc.Sides.Distinct().Count() > 1).ToList();
        // Each pair is entered both ways round, so that either country finds the other. One
        // without land borders gets an empty group from the lookup.
        var neighbours = borders
            .SelectMany(border => new[] { (border.Sides[0], border.Sides[^1]), (border.Sides[^1], border.Sides[0]) })
            .Distinct()
            .ToLookup(pair => pair.Item1, pair => pair.Item2);
        var colors = CountryColors.Assign(countries.Select(country => country.Key), neighbours, Style);

        Countries = [.. countries.Select(lands => new Area(SKColor.Parse(colors[lands.Key]), [.. lands.SelectMany(Outlines)]))];
        Coasts = [.. arcs.Where(arc => arc.Sides.Length == 1).SelectMany(arc => arc.Line.WithoutDateLine())];
        Borders = [.. borders.Select(border => border.Line)];
        Lakes = [.. sources.Json<Dictionary<string, double[][]>>(LakesFile).Select(lake => Shore(lake.Key, lake.Value))];
    }

    public MapStyle Style { get; }

    public IReadOnlyList<Area> Countries { get; }

    public IReadOnlyList<Polyline> Coasts { get; }

    public IReadOnlyList<Polyline> Borders { get; }

    public IReadOnlyList<Polyline> Lakes { get; }

    private static Polyline Shore(string lake, double[][] places)
    {
        if (places.Length < 3 || !places.All(place => place.Length == 2 && MapProjection.Contains(place[0], place[1])))
            throw new ContentException(LakesFile, lake, "needs at least three [latitude, longitude] places on the map");

        SKPoint[] points = [.. places.Select(place => (SKPoint)MapProjection.ToPixel(place[0], place[1]))];
        // Repeating the first point closes the shore, so three places become four points before
        // the rounding.
        return new Polyline([.. points, points[0]]).Rounded().Rounded();
    }

    /// <summary>
    /// A region claims a territory only if it encloses the bounds of its first ring completely, and
    /// the first such region wins. Failing that, PartOf may name another owner, and otherwise the
    /// territory keeps its own name.
    /// </summary>
    private string OwnerOf(Territory territory)
    {
        var bounds = new Polyline(_topology.Points(territory.Rings[0])).Bounds;
        return Style.Regions.FirstOrDefault(Encloses)?.Country
            ?? Style.PartOf.GetValueOrDefault(territory.Country, territory.Country);

        bool Encloses(MapStyle.Region region)
        {
            var topLeft = MapProjection.ToPixel(region.North, region.West);
            var bottomRight = MapProjection.ToPixel(region.South, region.East);
            return new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y).Contains(bounds);
        }
    }

    private IEnumerable<Polyline> Outlines(Territory territory) => territory.Rings.SelectMany(ring =>
    {
        var outline = new Polyline(_topology.Points(ring));
        // Counts the map widths between the ring's start and end: 0 for an ordinary closed ring, 1
        // or -1 for one that circles the globe. Rounding absorbs small errors in the coordinates.
        var turns = (int)MathF.Round((outline.Points[^1].X - outline.Points[0].X) / MapProjection.Width);
        return turns == 0 ? outline.AroundTheWorld(margin: 0) : [ClosedOverThePole(outline, turns)];
    });

    /// <summary>Antarctica's coast circles the globe. It goes round three times, so that the outline closes out of sight.</summary>
    private static Polyline ClosedOverThePole(Polyline coast, int turns)
    {
        const float pole = 2 * MapProjection.Height;
        SKPoint[] points = [.. coast.Turned(-turns).Points, .. coast.Points, .. coast.Turned(turns).Points];
        // The two added corners lie at twice the map's height, below the last and the first point,
        // and join the ends of the coast.
        return new Polyline([.. points, new SKPoint(points[^1].X, pole), new SKPoint(points[0].X, pole)]);
    }
}

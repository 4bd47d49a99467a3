/*
 * Reads TopoJSON into arcs of map pixels and territories that refer to them by number. The
 * constructor decodes the arcs once, and Points joins those of a ring into one outline on demand.
 */
using System.Text.Json;
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Map;

/// <summary>One connected piece of a country. A ring lists arcs by number; a negative one, ~n, is arc n backwards.</summary>
public sealed record Territory(string Country, int[][] Rings)
{
    /// <summary>
    /// Gives plain arc numbers, whatever the direction: ~n undoes itself, so -3 becomes 2.
    /// </summary>
    public IEnumerable<int> Arcs => Rings.SelectMany(ring => ring).Select(arc => arc < 0 ? ~arc : arc);
}

/// <summary>A TopoJSON file of countries, projected to map pixels. Neighbours share the arc of their common border.</summary>
public sealed class Topology
{
    public Topology(JsonElement file)
    {
        var scale = file.GetProperty("transform").GetProperty("scale").Deserialize<double[]>()!;
        var origin = file.GetProperty("transform").GetProperty("translate").Deserialize<double[]>()!;
        Arcs = [.. file.GetProperty("arcs").EnumerateArray().Select(arc => Polyline.Unwrap(Decode(arc, scale, origin)))];

        var countries = file.GetProperty("objects").GetProperty("countries").GetProperty("geometries");
        Territories = [.. countries.EnumerateArray().SelectMany(TerritoriesOf)];
    }

    public IReadOnlyList<SKPoint[]> Arcs { get; }

    public IReadOnlyList<Territory> Territories { get; }

    /// <summary>
    /// Unwrapped again after joining, because each arc was unwrapped from its own start and the
    /// next may lie a whole map width away. Enumerable.Reverse leaves the shared arc as it is.
    /// </summary>
    public SKPoint[] Points(int[] ring) =>
        Polyline.Unwrap(ring.SelectMany(arc => arc < 0 ? Enumerable.Reverse(Arcs[~arc]) : Arcs[arc]));

    private static IEnumerable<SKPoint> Decode(JsonElement arc, double[] scale, double[] origin)
    {
        // Positions are stored as steps from the one before: [5, 3], [2, -1] means (5, 3), (7, 2).
        // The sums must stay whole numbers until scaled, so that no rounding builds up.
        var (x, y) = (0, 0);
        foreach (var step in arc.EnumerateArray())
        {
            x += step[0].GetInt32();
            y += step[1].GetInt32();
            yield return MapProjection.ToPixel(origin[1] + y * scale[1], origin[0] + x * scale[0]);
        }
    }

    private static IEnumerable<Territory> TerritoriesOf(JsonElement country)
    {
        var name = country.GetProperty("properties").GetProperty("name").GetString()!;
        var arcs = country.GetProperty("arcs");
        // A Polygon has one list of rings and is wrapped to look like a MultiPolygon of one, so
        // both give a territory for each polygon.
        var polygons = country.GetProperty("type").ValueEquals("Polygon")
            ? [arcs.Deserialize<int[][]>()!]
            : arcs.Deserialize<int[][][]>()!;
        return polygons.Select(rings => new Territory(name, rings));
    }
}

namespace Tarvimex.Game.Rounds.Map;

/// <summary>The world wraps around, so every place is on the central copy of the map and on the one to each side of it.</summary>
public static class MapCopies
{
    public const int Count = 3;

    /// <summary>Where a place given in map pixels lies in the world, from the left copy to the right one.</summary>
    public static Vector2[] Of(Vector2 millerPosition)
    {
        var central = CoordinatesConverter.ConvertMillerToWorld(millerPosition, MapInfo.WorldSize);
        var step = new Vector2(MapInfo.WorldSize.X, 0);
        return [central - step, central, central + step];
    }

    /// <summary>The same place on the central copy.</summary>
    public static Vector2 Folded(Vector2 point) => point with { X = MathF.IEEERemainder(point.X, MapInfo.WorldSize.X) };

    public static int IndexOfNearest(this Vector2[] copies, Vector2 point) =>
        copies.IndexOfFirstMostSuitable(copy => Vector2.Distance(copy, point), (best, current) => current < best);

    public static Vector2 Nearest(this Vector2[] copies, Vector2 point) => copies[copies.IndexOfNearest(point)];
}

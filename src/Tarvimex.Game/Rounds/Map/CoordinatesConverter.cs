namespace Tarvimex.Game.Rounds.Map;

/// <summary>
/// Between world units, which start in the middle of the map with y up, and the map pixels that the fight server speaks in,
/// which start in its top-left corner with y down.
/// </summary>
public static class CoordinatesConverter
{
    public const float Width = 16384;
    public const float Height = 10682;

    /// <summary>A place off the map gives the nearest edge.</summary>
    public static Vector2 ConvertWorldToMiller(Vector2 worldPosition, Vector2 mapSize) => new(
        Math.Clamp((worldPosition.X / mapSize.X) + 0.5f, 0, 1) * Width,
        Math.Clamp(0.5f - (worldPosition.Y / mapSize.Y), 0, 1) * Height);

    public static Vector2 ConvertMillerToWorld(Vector2 millerPosition, Vector2 mapSize) => new(
        mapSize.X * ((millerPosition.X / Width) - 0.5f),
        -mapSize.Y * ((millerPosition.Y / Height) - 0.5f));
}

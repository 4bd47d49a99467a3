using SkiaSharp;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>One square of a half of the map, at one level of detail.</summary>
/// <param name="Level">An index into the half's levels, each of which is twice as coarse as the one before.</param>
internal readonly record struct MapTile(MapHalf Half, int Level, int Column, int Row)
{
    /// <summary>What it covers, in map pixels from the top-left corner of its half.</summary>
    public SKRect Area => SKRect.Create(Column * Side, Row * Side, Side, Side);

    public bool IsOpenSea => Half.Levels[Level].Tiles[Row][Column] is null;

    /// <summary>The tile of the next level that includes it.</summary>
    public MapTile? Coarser => Level + 1 < Half.Levels.Count ? new MapTile(Half, Level + 1, Column / 2, Row / 2) : null;

    private int Side => Half.TileSize * Half.Levels[Level].Scale;

    public Sprite? Load() => Half.GetTile(Half.Levels[Level], Column, Row);

    /// <inheritdoc cref="MapHalf.ReadTile"/>
    public Sprite? Read() => Half.ReadTile(Half.Levels[Level], Column, Row);

    /// <summary>Adds the tiles that an area of the half touches, from the level that is nearest to the screen's scale.</summary>
    public static void Collect(MapHalf half, SKRect area, float mapPixelsPerScreenPixel, List<MapTile> into)
    {
        var level = Math.Clamp((int)MathF.Round(MathF.Log2(mapPixelsPerScreenPixel)), 0, half.Levels.Count - 1);
        var side = new MapTile(half, level, 0, 0).Side;
        for (var row = (int)(area.Top / side); row * side < area.Bottom; row++)
        {
            for (var column = (int)(area.Left / side); column * side < area.Right; column++)
                into.Add(new MapTile(half, level, column, row));
        }
    }
}

using System.Globalization;

namespace Tarvimex.Game.App.Assets;

/// <param name="Scale">Map pixels to one pixel of a tile.</param>
/// <param name="Tiles">The pictures' names by row and column, from the top left; none where there is only sea.</param>
public sealed record MapLevel(int Scale, string?[][] Tiles);

/// <summary>
/// One half of the world map, as square tiles at several scales. It is good until the art is installed anew: its bundle is
/// closed then, and it has no more tiles.
/// </summary>
public sealed class MapHalf
{
    private readonly Bundle _bundle;

    /// <exception cref="InvalidDataException">The bundle has no such half.</exception>
    internal MapHalf(Bundle bundle, string name)
    {
        var asset = bundle.Load<TextAsset>(name) ?? throw new InvalidDataException($"The map has no \"{name}\".");
        var json = JsonNode.Parse(asset.Text).RequiredObject();
        _bundle = bundle;
        Size = new Vector2(json["width"].Int(), json["height"].Int());
        TileSize = json["tileSize"].Int();
        Sea = Color.Hex(int.Parse(json["sea"].Text().AsSpan().TrimStart('#'), NumberStyles.HexNumber));
        Levels = json["levels"].Records(level =>
            new MapLevel(level["scale"].Int(), level["tiles"].RequiredArray().Map<JsonArray, string?[]>(row => row.ToStringArray())));
    }

    /// <summary>In map pixels. The last row of tiles runs past its height.</summary>
    public Vector2 Size { get; }

    public int TileSize { get; }

    public Color Sea { get; }

    /// <summary>The finest first.</summary>
    public IReadOnlyList<MapLevel> Levels { get; }

    /// <summary>None where there is only <see cref="Sea"/>, where the tile is damaged, which this reports, or once its bundle has closed.</summary>
    public Sprite? GetTile(MapLevel level, int column, int row)
    {
        try
        {
            return ReadTile(level, column, row);
        }
        catch (DamagedFileException e)
        {
            AssetsLoader.Instance.Damaged(AssetsConfigs.MapData, e);
            return null;
        }
    }

    /// <summary>As <see cref="GetTile"/>, on any thread; damage is thrown, for the main thread to report.</summary>
    /// <exception cref="DamagedFileException">The tile's bytes are not those that the bundle was made with.</exception>
    public Sprite? ReadTile(MapLevel level, int column, int row) =>
        level.Tiles[row][column] is { } name ? _bundle.Load<Sprite>(name) : null;
}

/*
 * Paints the two halves of the map, with one MapPainter for each scale. Build makes the painters,
 * then writes one zip with a tile pyramid and a JSON description for each half, and another with a
 * whole picture of each half at the coarsest scale. Tiles of plain sea are left out of the zip,
 * and the description has null in their place beside the sea colour.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Map;

/// <summary>Each half of the map as a tile pyramid to install and a small picture to ship: see content/map/README.md.</summary>
public sealed class MapStep : IContentStep
{
    private const int TileSize = 512;
    private const int HalfWidth = MapProjection.Width / 2;

    /// <summary>
    /// 512 times a scale must divide HalfWidth evenly, as columns are not rounded up: 8192 / 4096 =
    /// 2 at scale 8. The last scale also serves the small pictures.
    /// </summary>
    private static readonly int[] Scales = [1, 2, 4, 8];
    private static readonly Half[] Halves = [new("map-left-part", 0), new("map-right-part", HalfWidth)];

    public string Name => "map";

    public IEnumerable<string> Inputs => [MapStyle.File, Atlas.LakesFile, Sources.Code("Map")];

    public void Build(Sources sources, Outputs outputs)
    {
        var atlas = new Atlas(sources);
        var painters = Scales.AsParallel().ToDictionary(scale => scale, scale => new MapPainter(atlas, scale));

        var pyramids = Halves.SelectMany(half => Pyramid(half, painters, atlas.Style.Sea));
        outputs.WriteZip(Outputs.Bundle(BundleFolder.Map, "map"), pyramids);
        outputs.WriteZip(Outputs.Streaming("maplow"), Halves.Select(half => Whole(half, painters[Scales[^1]], Scales[^1])));
    }

    private static ZipItem Whole(Half half, MapPainter painter, int scale)
    {
        // Whole division: at scale 8 the picture is 1024 by 1335, and the lowest 2 map pixels fall
        // away.
        using var picture = painter.Paint(half.Left, 0, HalfWidth / scale, MapProjection.Height / scale);
        return new ZipItem($"{half.Name}.png", Raster.Png(picture));
    }

    private static IEnumerable<ZipItem> Pyramid(Half half, Dictionary<int, MapPainter> painters, string sea)
    {
        // ToList keeps the painted tiles, because levels is read for the description and again for
        // the files; a bare query would paint them twice.
        var levels = Scales.Select(scale => (Scale: scale, Rows: Tiles(half, painters[scale], scale))).ToList();
        var description = new
        {
            width = HalfWidth,
            height = MapProjection.Height,
            tileSize = TileSize,
            sea,
            levels = levels.Select(level => new
            {
                scale = level.Scale,
                tiles = level.Rows.Select(row => row.Select(tile => Path.GetFileNameWithoutExtension(tile?.FileName))),
            }),
        };

        var tiles = levels.SelectMany(level => level.Rows).SelectMany(row => row).OfType<ZipItem>();
        return [new ZipItem($"{half.Name}.json", Outputs.ToJson(description)), .. tiles];
    }

    /// <summary>Rows of tiles from the top, with null for plain sea.</summary>
    private static ZipItem?[][] Tiles(Half half, MapPainter painter, int scale)
    {
        var span = TileSize * scale;
        // Rows are rounded up so that the last one covers the remainder: 10682 pixels take 21 rows
        // of 512.
        var (columns, rows) = (HalfWidth / span, (MapProjection.Height + span - 1) / span);
        // AsOrdered keeps the tiles in index order, which Chunk needs to cut them into rows.
        var tiles = ParallelEnumerable.Range(0, rows * columns).AsOrdered().Select(i => Tile(i % columns, i / columns));
        return [.. tiles.Chunk(columns)];

        ZipItem? Tile(int column, int row)
        {
            using var picture = painter.Paint(half.Left + column * span, row * span, TileSize, TileSize);
            return IsAll(picture, painter.Sea) ? null : new ZipItem($"{half.Name}-{scale}-{column}-{row}.png", Raster.Png(picture));
        }
    }

    private static bool IsAll(SKBitmap picture, SKColor color)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        // The first pixel is compared as a colour, the others with it as raw four-byte values, so
        // no other pixel has to be converted.
        return picture.GetPixel(0, 0) == color && !pixels.ContainsAnyExcept(pixels[0]);
    }

    private sealed record Half(string Name, int Left);
}

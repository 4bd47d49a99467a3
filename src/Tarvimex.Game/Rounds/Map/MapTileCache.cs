using SkiaSharp;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>
/// Reads and decodes tiles off the main thread, a few at a time. Their pixels live in the pixel cache, where a tile that the
/// view wants counts as one on screen, and the rest go as any picture does; the tile is then read again when next wanted.
/// </summary>
internal sealed class MapTileCache
{
    private const int DecodingsAtOnce = 4;

    private readonly Dictionary<MapTile, Entry> _entries = [];
    private readonly List<MapTile> _gone = [];
    private int _decoding;

    private static PixelCache Pixels => Application.Current.State<PixelCache>();

    /// <summary>Its pixels, if they are ready.</summary>
    public SKImage? Find(MapTile tile) => _entries.TryGetValue(tile, out var entry) && entry.Sprite is { } sprite ? Pixels.Decoded(sprite) : null;

    /// <summary>To be called every frame. The coarser tiles come too, to stand in wherever the view goes next.</summary>
    public void Want(List<MapTile> tiles)
    {
        // Tiles of halves that an install of the art has replaced go too, whether their pixels are here or not.
        _decoding = 0;
        var halves = AssetsLoader.Instance.GetMap();
        foreach (var (tile, entry) in _entries)
        {
            _decoding += entry.IsSettled ? 0 : 1;
            if (halves is null || Array.IndexOf(halves, tile.Half) < 0)
                _gone.Add(tile);
            else if (entry is { IsDecoded: true, Sprite: { } sprite } && !Pixels.Holds(sprite, sprite.Width, sprite.Height))
                _gone.Add(tile);
        }

        foreach (var tile in _gone)
            _entries.Remove(tile);
        _gone.Clear();

        foreach (var tile in tiles)
            Want(tile);
        foreach (var tile in tiles)
            Want(tile.Coarser ?? tile);
    }

    private void Want(MapTile tile)
    {
        if (_entries.TryGetValue(tile, out var entry))
        {
            if (entry.Sprite is { } sprite)
                Pixels.Decoded(sprite);
        }
        else if (_decoding < DecodingsAtOnce && !tile.IsOpenSea)
        {
            _decoding++;
            _entries[tile] = Fetch(tile);
        }
    }

    // Reading a tile out of its bundle costs a millisecond or more, so that is done elsewhere too. The pixels' memory is
    // still taken on the main thread; a tile that could not be read there is loaded once more on it, which reports the
    // damage as ever, and stays without pixels, so that a coarser one stands in.
    private static Entry Fetch(MapTile tile)
    {
        var (application, entry) = (Application.Current, new Entry());
        application.Background.Run(tile.Read).ContinueWith(
            read => application.MainThread.Post(() =>
            {
                // Damage is reported by the load here; any other failure would pass for it unless it is told.
                if (read.Exception?.InnerException is { } e and not DamagedFileException)
                    Log.Error($"A tile of the map could not be read ahead: {e.GetType().Name}: {e.Message}");

                try
                {
                    entry.Sprite = read.IsCompletedSuccessfully ? read.Result : tile.Load();
                }
                finally
                {
                    entry.IsSettled = entry.Sprite is null;
                }

                if (entry.Sprite is { } sprite)
                {
                    Pixels.DecodeAhead(sprite).ContinueWith(
                        _ => (entry.IsSettled, entry.IsDecoded) = (true, Pixels.Decoded(sprite) is not null),
                        TaskContinuationOptions.ExecuteSynchronously);
                }
            }),
            TaskContinuationOptions.ExecuteSynchronously);
        return entry;
    }

    private sealed class Entry
    {
        public Sprite? Sprite { get; set; }

        /// <summary>Whether reading and decoding have ended, well or not.</summary>
        public bool IsSettled { get; set; }

        /// <summary>Whether its pixels came to the cache, which may have let them go since.</summary>
        public bool IsDecoded { get; set; }
    }
}

using SkiaSharp;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>Reads and decodes tiles off the main thread, a few at a time, and keeps those that were wanted last.</summary>
internal sealed class MapTileCache : IDisposable
{
    // A decoded tile takes a megabyte. A large screen may want more than this at once, and then gets them.
    private const int Capacity = 40;
    private const int DecodingsAtOnce = 4;

    private readonly Dictionary<MapTile, Entry> _entries = [];
    private long _round;
    private int _decoding;

    /// <summary>Its pixels, if they are ready.</summary>
    public SKImage? Find(MapTile tile) =>
        _entries.TryGetValue(tile, out var entry) && entry.Pixels.IsCompleted && !entry.Pixels.IsCanceled ? entry.Pixels.Result : null;

    /// <summary>To be called every frame. The coarser tiles come too, to stand in wherever the view goes next.</summary>
    public void Want(List<MapTile> tiles)
    {
        _round++;
        _decoding = 0;
        foreach (var (_, entry) in _entries)
            _decoding += entry.Pixels.IsCompleted ? 0 : 1;

        foreach (var tile in tiles)
            Want(tile);
        foreach (var tile in tiles)
            Want(tile.Coarser ?? tile);
        Trim();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            entry.Release();
        _entries.Clear();
    }

    private void Want(MapTile tile)
    {
        if (_entries.TryGetValue(tile, out var entry))
        {
            entry.LastWanted = _round;
        }
        else if (_decoding < DecodingsAtOnce && !tile.IsOpenSea)
        {
            _decoding++;
            _entries[tile] = new Entry(Fetch(tile)) { LastWanted = _round };
        }
    }

    // Reading a tile out of its bundle costs a millisecond or more, so that is done elsewhere too. The pixels' memory is
    // still taken on the main thread; a tile that could not be read there is loaded once more on it, which reports the
    // damage as ever, and stays without pixels, so that a coarser one stands in.
    private static Task<SKImage> Fetch(MapTile tile)
    {
        var (application, pixels) = (Application.Current, new TaskCompletionSource<SKImage>());
        application.Background.Run(tile.Read).ContinueWith(
            read => application.MainThread.Post(() =>
            {
                // Damage is reported by the load here; any other failure would pass for it unless it is told.
                if (read.Exception?.InnerException is { } e and not DamagedFileException)
                    Log.Error($"A tile of the map could not be read ahead: {e.GetType().Name}: {e.Message}");

                try
                {
                    if ((read.IsCompletedSuccessfully ? read.Result : tile.Load()) is { } sprite)
                        Forward(sprite.DecodeInBackground(), pixels);
                    else
                        pixels.SetCanceled();
                }
                catch
                {
                    pixels.TrySetCanceled();
                    throw;
                }
            }),
            TaskContinuationOptions.ExecuteSynchronously);
        return pixels.Task;
    }

    private static void Forward(Task<SKImage> decoding, TaskCompletionSource<SKImage> pixels) => decoding.ContinueWith(
        decoded =>
        {
            if (decoded.IsCompletedSuccessfully)
                pixels.SetResult(decoded.Result);
            else
                pixels.SetException(decoded.Exception!.InnerExceptions);
        },
        TaskContinuationOptions.ExecuteSynchronously);

    private void Trim()
    {
        while (_entries.Count > Capacity)
        {
            var (tile, oldest) = _entries.MinBy(pair => pair.Value.LastWanted);
            if (oldest.LastWanted == _round)
                return;

            _entries.Remove(tile);
            oldest.Release();
        }
    }

    private sealed class Entry(Task<SKImage> pixels)
    {
        public Task<SKImage> Pixels { get; } = pixels;

        public long LastWanted { get; set; }

        public void Release() => Pixels.ContinueWith(
            decoded => decoded.Result.Dispose(),
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
    }
}

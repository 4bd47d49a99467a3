using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// Every picture's pixels that the program keeps: decoded, resized and otherwise copied pictures, the map's tiles and the
/// blurred backdrops among them, within one budget in bytes. What is on screen stays, what is kept for coming back stays
/// while it is not drawn, and the rest goes after a few seconds unused.
/// </summary>
public sealed partial class PixelCache : IDisposable
{
    private readonly Dictionary<(Sprite Sprite, Footprint Footprint, SKColorFilter? Filter, Vector2 Shift), Entry> _entries = [];
    private readonly List<Sprite> _kept = [];
    private readonly Dictionary<Sprite, long> _heldFrom = [];
    private readonly List<long> _uses = [];
    private readonly List<(long LastUsed, (Sprite, Footprint, SKColorFilter?, Vector2) Key)> _byAge = [];
    private readonly Dictionary<(Sprite, Footprint, SKColorFilter?, Vector2), Task> _copyingAhead = [];
    private readonly Dictionary<Sprite, Task> _decodingAhead = [];
    private long _frame;
    private bool _isPreparing;
    private Node? _preparing;
    private bool _leftUnprepared;
    private bool _isMaking;
    private long _madeInFrame;
    private long _bytes;
    private long _freed;

    /// <summary>
    /// While something opaque covers the whole screen, pictures that are not ready are made only as long as the frame has
    /// time, and the rest are left out of it: a new scene's first pictures then take a few frames instead of one long one.
    /// </summary>
    public bool HoldsBack { get; set; }

    /// <summary>Whether the latest frame left out a picture that was not ready.</summary>
    public bool HeldBack { get; private set; }

    /// <summary>What the pictures here take.</summary>
    public long Bytes => _bytes;

    /// <summary>
    /// What the pictures here may take. Beyond it, those drawn longest ago are let go as a frame ends, however recently and
    /// even if kept, but never one that the frame drew, nor one that a copy elsewhere is reading.
    /// </summary>
    public long Budget { get; set; } = 128L << 20;

    public int Count => _entries.Count;

    public SKImage Original(Sprite sprite) => Resized(sprite, sprite.Width, sprite.Height);

    /// <summary>
    /// Whether a picture that is still being made elsewhere may be left out of this frame, which then counts as held back;
    /// if not, the frame must wait for it.
    /// </summary>
    public bool MayLeaveOut()
    {
        if (HoldsBack && !IsCapturing)
            HeldBack = true;
        return HoldsBack && !IsCapturing;
    }

    /// <summary>
    /// Holds the latest copies of a picture while it is not drawn, for a few that come back often and cost much to make, such
    /// as a blurred backdrop that shows whenever a window opens. The picture kept longest ago is let go when more are kept
    /// than that.
    /// </summary>
    public void Keep(Sprite sprite)
    {
        _kept.Remove(sprite);
        _kept.Add(sprite);
        if (_kept.Count > KeptPictures)
            _kept.RemoveAt(0);
    }

    /// <summary>
    /// Decodes a picture off the main thread, unless its original is here already, so that the frame that first shows it
    /// need not. The task ends on the main thread, once the original is here; or, if it could not be decoded, it is left to
    /// the frame that draws it, as it would have been.
    /// </summary>
    public Task DecodeAhead(Sprite sprite)
    {
        var key = (sprite, Upright(sprite.Width, sprite.Height), (SKColorFilter?)null, Vector2.Zero);
        if (_entries.ContainsKey(key))
            return Task.CompletedTask;
        if (_decodingAhead.TryGetValue(sprite, out var running) && !running.IsCompleted)
            return running;

        var (mainThread, decoded) = (Application.Current.MainThread, new TaskCompletionSource());
        sprite.DecodeInBackground().ContinueWith(
            decoding => mainThread.Post(() =>
            {
                // One that failed stays known, so that a frame under the curtain decodes it itself rather than try again.
                if (decoding.IsCompletedSuccessfully)
                    _decodingAhead.Remove(sprite);
                if (decoding.IsCompletedSuccessfully && !_entries.ContainsKey(key))
                    Add(key, decoding.Result);
                else if (decoding.IsCompletedSuccessfully)
                    decoding.Result.Dispose();
                ReportFault(decoding, $"The picture \"{sprite.Name}\" could not be decoded ahead");
                decoded.SetResult();
            }),
            TaskContinuationOptions.ExecuteSynchronously);
        return _decodingAhead[sprite] = decoded.Task;
    }

    /// <summary>
    /// The picture's original if it is here, for a caller that draws the pixels itself and would rather draw something else
    /// than decode them now. Finding it counts as drawing it in this frame.
    /// </summary>
    public SKImage? Decoded(Sprite sprite)
    {
        if (!_entries.TryGetValue((sprite, Upright(sprite.Width, sprite.Height), null, Vector2.Zero), out var entry))
            return null;

        entry.LastUsed = _frame;
        if (_isPreparing)
            entry.WaitingFor = _preparing;
        return entry.Image;
    }

    /// <summary>Whether the copy of that size is here.</summary>
    public bool Holds(Sprite sprite, int width, int height) => _entries.ContainsKey((sprite, Upright(width, height), null, Vector2.Zero));

    /// <summary>
    /// Starts making a copy of that size off the main thread, for a picture that is not drawn yet and will be drawn at it,
    /// so that the frame that first shows it need not. Its original is made now, if it is not here.
    /// </summary>
    /// <returns>Whether the copy is being made.</returns>
    public bool MakeAhead(Sprite sprite, int width, int height)
    {
        var key = (sprite, Upright(width, height), (SKColorFilter?)null, Vector2.Zero);
        if (_copyingAhead.ContainsKey(key))
            return true;
        if (_entries.ContainsKey(key))
            return false;

        Original(sprite);
        StartCopy(key, _entries[(sprite, Upright(sprite.Width, sprite.Height), null, Vector2.Zero)], width, height, tinting: null);
        return true;
    }

    /// <summary>A copy of exactly this size, which can then be drawn without scaling.</summary>
    public SKImage Resized(Sprite sprite, int width, int height) => Copy(sprite, Upright(width, height));

    /// <summary>A copy that is resized, turned, mirrored and filtered already, and so can be drawn pixel for pixel.</summary>
    /// <param name="footprint">In whole pixels.</param>
    /// <param name="shift">Moves the picture right and down by less than a pixel, within a copy one pixel larger that way.</param>
    public SKImage Copy(Sprite sprite, Footprint footprint, SKColorFilter? filter = null, Vector2 shift = default)
    {
        var key = (sprite, footprint, filter, shift);
        if (!_entries.TryGetValue(key, out var entry))
        {
            // What a frame makes as it draws counts against it, once for a copy made from others.
            var (clock, outermost) = (Application.Current.WorkClock, !_isMaking);
            var timed = outermost && !_isPreparing;
            var started = timed ? clock.GetTimestamp() : 0;
            _isMaking = true;
            try
            {
                entry = Add(key, shift == Vector2.Zero ? Make(sprite, footprint, filter) : Shift(Copy(sprite, footprint, filter), shift));
            }
            finally
            {
                _isMaking = !outermost;
                if (timed)
                    _madeInFrame += clock.GetTimestamp() - started;
            }
        }

        entry.LastUsed = _frame;
        if (_isPreparing)
            entry.WaitingFor = _preparing;
        return entry.Image;
    }

    /// <remarks>Copies that are being made read their originals, which wait for them, whether they succeed or not.</remarks>
    public void Dispose()
    {
        Task.WhenAll(_copyingAhead.Values).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        foreach (var (key, entry) in _entries)
            Drop(key, entry);
    }

    private SKImage Make(Sprite sprite, Footprint footprint, SKColorFilter? filter)
    {
        var (width, height) = ((int)footprint.Across.Length(), (int)footprint.Down.Length());
        if (!footprint.IsUpright || footprint.IsMirrored || filter is not null)
            return Redraw(Resized(sprite, width, height), footprint, filter);

        return width == sprite.Width && height == sprite.Height ? sprite.Decode() : Resize(Original(sprite), width, height);
    }

    private Entry Add((Sprite, Footprint, SKColorFilter?, Vector2) key, SKImage image)
    {
        var entry = _entries[key] = new Entry(image) { LastUsed = _frame };
        _bytes += entry.Bytes;
        return entry;
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;

        public long Bytes { get; } = image.Info.BytesSize64;

        public long LastUsed { get; set; }

        /// <summary>Copies that other threads are making from this picture, which must outlive them.</summary>
        public int Readers { get; set; }

        /// <summary>The hidden node that was last prepared with it, and which may show it once shown.</summary>
        public Node? WaitingFor { get; set; }
    }
}

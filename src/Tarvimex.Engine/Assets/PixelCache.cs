using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>Decoded and resized pictures. What has not been drawn for a few seconds is let go.</summary>
public sealed class PixelCache : IDisposable
{
    private const int IdleFrames = 240;
    private const int SweepInterval = 60;

    // A kept picture is drawn at a few sizes at most, such as those of a window's pop-in and the one it settles at.
    private const int KeptPictures = 8;
    private const int KeptCopies = 6;

    // What pictures let go of may lie in the allocator's heaps before those are handed back to the system.
    private const long FreedUntilGivenBack = 32L << 20;

    // Of a frame, step and drawing together, that making pictures may fill while they are held back.
    private static readonly TimeSpan HeldBackFrame = TimeSpan.FromMilliseconds(8);

    // Of a frame, step and drawing together, after which no more pictures are made ahead of need.
    private static readonly TimeSpan PreparingFrame = TimeSpan.FromMilliseconds(6);

    private static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    // Smaller copies cost less to make in the frame than to hand to another thread, unless the frame has made many already.
    private const int CopiedAheadPixels = 256 * 256;

    // Of a frame, what making pictures in it may take before the rest of its copies are made elsewhere, however small: the
    // first frame of a list or a window makes dozens.
    private static readonly TimeSpan MakingInFrame = TimeSpan.FromMilliseconds(3);

    private readonly Dictionary<(Sprite Sprite, Footprint Footprint, SKColorFilter? Filter, Vector2 Shift), Entry> _entries = [];
    private readonly List<Sprite> _kept = [];
    private readonly Dictionary<Sprite, long> _heldFrom = [];
    private readonly List<long> _uses = [];
    private readonly List<(long LastUsed, (Sprite, Footprint, SKColorFilter?, Vector2) Key)> _byAge = [];
    private readonly Dictionary<(Sprite, Footprint, SKColorFilter?, Vector2), Task> _copyingAhead = [];
    private long _frame;
    private long _drawnAtStep = -1;
    private long _drawnBefore = -1;
    private long _deadline;
    private long _preparingDeadline;
    private bool _isPreparing;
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

    /// <summary>Whether the host has drawn the latest step. A host that draws no frames would make no pictures to hold back.</summary>
    public bool IsDrawing => _drawnAtStep >= Application.Current.Frame - 1;

    /// <summary>
    /// Whether the host has drawn the latest two steps, as one that shows every frame does: only then is there a frame to
    /// spare for work done ahead of need.
    /// </summary>
    public bool DrawsEveryStep => _drawnAtStep >= Application.Current.Frame - 1 && _drawnBefore == _drawnAtStep - 1;

    /// <summary>What the pictures here take.</summary>
    public long Bytes => _bytes;

    /// <summary>
    /// What the pictures here may take. Beyond it, those drawn longest ago are let go as a frame ends, however recently, but
    /// never one that the frame drew, nor one that a copy elsewhere is reading.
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
        if (HoldsBack)
            HeldBack = true;
        return HoldsBack;
    }

    /// <summary>
    /// Holds the latest copies of a picture while it is not drawn, for a few that come back often and cost much to make. The
    /// picture kept longest ago is let go when more are kept than that.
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

        var (mainThread, decoded) = (Application.Current.MainThread, new TaskCompletionSource());
        sprite.DecodeInBackground().ContinueWith(
            decoding => mainThread.Post(() =>
            {
                if (decoding.IsCompletedSuccessfully && !_entries.ContainsKey(key))
                    Add(key, decoding.Result);
                else if (decoding.IsCompletedSuccessfully)
                    decoding.Result.Dispose();
                ReportFault(decoding, $"The picture \"{sprite.Name}\" could not be decoded ahead");
                decoded.SetResult();
            }),
            TaskContinuationOptions.ExecuteSynchronously);
        return decoded.Task;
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
        return entry.Image;
    }

    /// <remarks>Copies that are being made read their originals, which wait for them, whether they succeed or not.</remarks>
    public void Dispose()
    {
        Task.WhenAll(_copyingAhead.Values).ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        Release(usedBefore: long.MaxValue);
    }

    /// <summary>
    /// Starts making, off the main thread, a large upright copy that a picture at rest is drawn from, so that no frame of a
    /// host that draws them all need resize it.
    /// </summary>
    /// <param name="tinting">What goes into the copy, if anything.</param>
    /// <returns>Whether the copy is being made, and so the picture is best drawn as it is until then.</returns>
    internal bool CopyAhead(Sprite sprite, Footprint footprint, Tinting? tinting = null)
    {
        var (width, height) = ((int)footprint.Size.X, (int)footprint.Size.Y);
        var key = (sprite, footprint, tinting?.Filter, Vector2.Zero);
        var original = (sprite, Upright(sprite.Width, sprite.Height), (SKColorFilter?)null, Vector2.Zero);
        if (_copyingAhead.ContainsKey(key))
            return true;
        if (_entries.ContainsKey(key))
            return false;

        // A turned or mirrored copy is redrawn, quickly, from an upright one of its size, which is what costs.
        if (!footprint.IsUpright || footprint.IsMirrored)
            return CopyAhead(sprite, Upright((int)footprint.Across.Length(), (int)footprint.Down.Length()));
        if (!IsDrawing || !(IsCostly(sprite, width, height) || HasMadeEnough()) || (footprint == original.Item2 && tinting is null))
            return false;

        // A picture that appears at rest has its original decoded in its first frame, as drawing it would.
        if (!_entries.ContainsKey(original) && !MayResize(sprite, sprite.Width, sprite.Height))
            return false;

        Original(sprite);
        StartCopy(key, _entries[original], width, height, tinting);
        return true;
    }

    /// <summary>Starts making a large resized copy off the main thread, as <see cref="CopyAhead"/> does.</summary>
    internal bool ResizeAhead(Sprite sprite, int width, int height) => CopyAhead(sprite, Upright(width, height));

    // Ahead of need, the frame's spare time is what bounds making.
    private bool HasMadeEnough() => !_isPreparing && _madeInFrame >= (long)(MakingInFrame.TotalSeconds * Application.Current.WorkClock.TimestampFrequency);

    // Much shrinking smooths the original at every scale on the way, and so costs what the original's size does.
    private static bool IsCostly(Sprite sprite, int width, int height) =>
        width * height >= CopiedAheadPixels || (width * 2 < sprite.Width && sprite.Width * sprite.Height >= CopiedAheadPixels);

    // Apart from the checks above, which every picture at rest passes through in every frame and which must not allocate.
    // The copy is made as one made in the frame would be: resized, and then tinted.
    private void StartCopy((Sprite, Footprint, SKColorFilter?, Vector2) key, Entry source, int width, int height, Tinting? tinting)
    {
        // The memory is taken here, on the main thread, whose heap the pixels will live in. The original is not let go
        // until the copy ends, however long it waits for a thread.
        var (mainThread, image) = (Application.Current.MainThread, source.Image);
        source.Readers++;
        var opaque = image.AlphaType == SKAlphaType.Opaque;
        var target = PixelMemory.Uncleared(Sprite.PixelFormat(width, height, opaque));
        var resized = tinting is null || (width == image.Width && height == image.Height) ? null : PixelMemory.Uncleared(Sprite.PixelFormat(width, height, opaque));
        var scaling = Application.Current.Background.Run(() =>
        {
            if (tinting is not { } tint)
                return Scale(image, target);

            using var filter = Painter.CreateFilter(tint.Tint, tint.Grey);
            if (resized is null)
                return Tint(image, target, filter);

            using (resized)
            {
                if (!Scale(image, resized))
                    return false;
                resized.SetImmutable();
                using var scaled = SKImage.FromBitmap(resized);
                return Tint(scaled, target, filter);
            }
        });
        _copyingAhead[key] = scaling;
        scaling.ContinueWith(
            done => mainThread.Post(() =>
            {
                _copyingAhead.Remove(key);
                source.Readers--;
                ReportFault(done, $"A copy of \"{key.Item1.Name}\" could not be made ahead");
                if (done.IsCompletedSuccessfully && done.Result && !_entries.ContainsKey(key))
                {
                    target.SetImmutable();
                    Add(key, SKImage.FromBitmap(target));
                }

                target.Dispose();
            }),
            TaskContinuationOptions.ExecuteSynchronously);

        bool Scale(SKImage from, SKBitmap to)
        {
            using var pixels = to.PeekPixels();
            return from.ScalePixels(pixels, Sampling(width, from.Width));
        }
    }

    // The frame that then makes it itself would hide a fault of the work done elsewhere.
    private static void ReportFault(Task work, string what)
    {
        if (work.Exception?.InnerException is { } e)
            Log.Error($"{what}: {e.GetType().Name}: {e.Message}");
    }

    /// <summary>Whether that copy is ready, or may be made in this frame; if not, the frame leaves it out.</summary>
    internal bool MayCopy(Sprite sprite, Footprint footprint, SKColorFilter? filter = null, Vector2 shift = default)
    {
        if (_entries.ContainsKey((sprite, footprint, filter, shift)))
            return true;
        if (_isPreparing)
            return MayPrepare(sprite, footprint);
        if (!HoldsBack || Application.Current.WorkClock.GetTimestamp() < _deadline)
            return true;

        HeldBack = true;
        return false;
    }

    /// <inheritdoc cref="MayCopy"/>
    internal bool MayResize(Sprite sprite, int width, int height) => MayCopy(sprite, Upright(width, height));

    internal void BeginFrame()
    {
        var application = Application.Current;
        (HeldBack, _madeInFrame) = (false, 0);
        _deadline = application.StepStarted + (long)(HeldBackFrame.TotalSeconds * application.WorkClock.TimestampFrequency);
    }

    /// <summary>
    /// Whether a scene that the step has just built may be left out of the frame, which then counts as held back: while
    /// pictures are held back it is hidden, and a step that has used up their time would cost as much again to draw it.
    /// </summary>
    internal bool LeavesOutNewScene()
    {
        if (HoldsBack && Application.Current.WorkClock.GetTimestamp() >= _deadline)
            HeldBack = true;
        return HeldBack;
    }

    /// <summary>Whether the frame still has time for pictures made ahead of need.</summary>
    /// <param name="least">What may be taken for them even where the frame has no time left.</param>
    internal bool HasTimeToPrepare(TimeSpan least)
    {
        var (application, clock) = (Application.Current, Application.Current.WorkClock);
        var spare = application.StepStarted + (long)(PreparingFrame.TotalSeconds * clock.TimestampFrequency);
        _preparingDeadline = least > TimeSpan.Zero ? Math.Max(spare, clock.GetTimestamp() + (long)(least.TotalSeconds * clock.TimestampFrequency)) : spare;
        return HasTime();
    }

    internal void BeginPreparing() => (_isPreparing, _leftUnprepared) = (true, false);

    /// <summary>Counts what is being prepared as not ready yet, for a copy that another thread is making for it.</summary>
    internal void LeaveUnprepared() => _leftUnprepared = true;

    /// <returns>Whether everything asked for was ready or made.</returns>
    internal bool EndPreparing()
    {
        _isPreparing = false;
        return !_leftUnprepared;
    }

    internal void EndFrame()
    {
        if (_drawnAtStep != Application.Current.Frame)
            (_drawnBefore, _drawnAtStep) = (_drawnAtStep, Application.Current.Frame);
        if (_bytes > Budget)
            Trim();
        if (++_frame % SweepInterval == 0)
            Release(usedBefore: _frame - IdleFrames);
        if (_freed >= FreedUntilGivenBack)
        {
            _freed = 0;
            Application.Current.Background.Run(PixelMemory.GiveBack);
        }
    }

    // Ahead of need, a copy is made in two parts, its original and then the copy, each only while the frame has time.
    private bool MayPrepare(Sprite sprite, Footprint footprint)
    {
        if (HasTime())
        {
            var original = Upright(sprite.Width, sprite.Height);
            if (footprint == original || _entries.ContainsKey((sprite, original, null, Vector2.Zero)))
                return true;

            Original(sprite);
            if (HasTime())
                return true;
        }

        _leftUnprepared = true;
        return false;
    }

    private bool HasTime() => Application.Current.WorkClock.GetTimestamp() < _preparingDeadline;

    private static Footprint Upright(int width, int height) => new(new Vector2(width, 0), new Vector2(0, height));

    private static SKImage Resize(SKImage source, int width, int height)
    {
        using var bitmap = PixelMemory.Uncleared(Sprite.PixelFormat(width, height, source.AlphaType == SKAlphaType.Opaque));
        using var pixels = bitmap.PeekPixels();
        if (!source.ScalePixels(pixels, Sampling(width, source.Width)))
            bitmap.Erase(SKColors.Transparent);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKSamplingOptions Sampling(int width, int sourceWidth) =>
        width * 2 < sourceWidth ? Shrinking : new SKSamplingOptions(SKFilterMode.Linear);

    private static SKImage Redraw(SKImage source, Footprint footprint, SKColorFilter? filter)
    {
        var isOpaque = footprint.IsUpright && source.AlphaType == SKAlphaType.Opaque;
        using var bitmap = PixelMemory.Uncleared(Sprite.PixelFormat((int)footprint.Size.X, (int)footprint.Size.Y, isOpaque));
        Redraw(source, footprint, filter, bitmap);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static void Redraw(SKImage source, Footprint footprint, SKColorFilter? filter, SKBitmap target)
    {
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        using var canvas = new SKCanvas(target);
        canvas.Clear();
        canvas.SetMatrix(footprint.From(source.Width, source.Height));
        canvas.DrawImage(source, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    // The upright case of the above, where the copy is the size of its source already.
    private static bool Tint(SKImage source, SKBitmap target, SKColorFilter filter)
    {
        Redraw(source, Upright(source.Width, source.Height), filter, target);
        return true;
    }

    private static SKImage Shift(SKImage source, Vector2 shift)
    {
        var (width, height) = (source.Width + (shift.X > 0 ? 1 : 0), source.Height + (shift.Y > 0 ? 1 : 0));
        using var bitmap = PixelMemory.Uncleared(Sprite.PixelFormat(width, height, opaque: false));
        using var paint = new SKPaint { IsAntialias = true };
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.DrawImage(source, shift.X, shift.Y, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKImage Make(Sprite sprite, Footprint footprint, SKColorFilter? filter)
    {
        var (width, height) = ((int)footprint.Across.Length(), (int)footprint.Down.Length());
        if (!footprint.IsUpright || footprint.IsMirrored || filter is not null)
            return Redraw(Resized(sprite, width, height), footprint, filter);

        return width == sprite.Width && height == sprite.Height ? sprite.Decode() : Resize(Original(sprite), width, height);
    }

    private void Release(long usedBefore)
    {
        var everything = usedBefore == long.MaxValue;
        FindHeldCopies(everything);
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed >= Math.Min(usedBefore, _heldFrom.GetValueOrDefault(key.Sprite, long.MaxValue)) || (entry.Readers > 0 && !everything))
                continue;

            Drop(key, entry);
        }
    }

    // The least recently drawn go first. The list is kept, as a screen that alone takes more than the budget trims every frame.
    private void Trim()
    {
        _byAge.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (entry.LastUsed < _frame && entry.Readers == 0)
                _byAge.Add((entry.LastUsed, key));
        }

        _byAge.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        for (var i = 0; i < _byAge.Count && _bytes > Budget; i++)
            Drop(_byAge[i].Key, _entries[_byAge[i].Key]);
        _byAge.Clear();
    }

    private void Drop((Sprite, Footprint, SKColorFilter?, Vector2) key, Entry entry)
    {
        entry.Image.Dispose();
        _entries.Remove(key);
        _bytes -= entry.Bytes;
        _freed += entry.Bytes;
    }

    // For each kept picture, the frame from which on its latest copies were used. The idle main scene sweeps every second,
    // so this allocates nothing once its lists have grown.
    private void FindHeldCopies(bool everything)
    {
        _heldFrom.Clear();
        if (everything)
            return;

        foreach (var sprite in _kept)
        {
            _uses.Clear();
            foreach (var (key, entry) in _entries)
            {
                if (key.Sprite == sprite)
                    _uses.Add(entry.LastUsed);
            }

            _uses.Sort();
            _heldFrom[sprite] = _uses.Count > KeptCopies ? _uses[^KeptCopies] : long.MinValue;
        }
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
    }
}

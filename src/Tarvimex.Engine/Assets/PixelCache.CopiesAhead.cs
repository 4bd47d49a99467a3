using SkiaSharp;

namespace Tarvimex.Engine;

// Copies made on other threads, for large pictures and for frames that have made many already.
public sealed partial class PixelCache
{
    // Smaller copies cost less to make in the frame than to hand to another thread, unless the frame has made many already.
    private const int CopiedAheadPixels = 256 * 256;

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
        if (_entries.ContainsKey(key) || IsCapturing)
            return false;

        // A turned or mirrored copy is redrawn, quickly, from an upright one of its size, which is what costs.
        if (!footprint.IsUpright || footprint.IsMirrored)
            return CopyAhead(sprite, Upright((int)footprint.Across.Length(), (int)footprint.Down.Length()));
        if (!(IsCostly(sprite, width, height) || HasMadeEnough()) || (footprint == original.Item2 && tinting is null))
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
    private bool HasMadeEnough() => !_isPreparing && _madeInFrame >= (long)(FrameBudget.Making.TotalSeconds * Application.Current.WorkClock.TimestampFrequency);

    // Much shrinking smooths the original at every scale on the way, and so costs what the original's size does.
    private static bool IsCostly(Sprite sprite, int width, int height) =>
        width * height >= CopiedAheadPixels || (width * 2 < sprite.Width && sprite.Width * sprite.Height >= CopiedAheadPixels);

    // Apart from the checks above, which every picture at rest passes through in every frame and which must not allocate.
    // The copy is made as one made in the frame would be: resized, and then tinted.
    private void StartCopy((Sprite, Footprint, SKColorFilter?, Vector2) key, Entry source, int width, int height, Tinting? tinting)
    {
        // The memory is taken here, on the main thread, whose heap the pixels will live in. The original is not let go
        // until the copy ends, however long it waits for a thread.
        var (mainThread, image, waiting) = (Application.Current.MainThread, source.Image, _isPreparing ? _preparing : null);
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
                    Add(key, SKImage.FromBitmap(target)).WaitingFor = waiting;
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
}

using SkiaSharp;

namespace Tarvimex.Engine;

// What a frame leaves out or prepares ahead, within the frame budget.
public sealed partial class PixelCache
{
    /// <summary>
    /// Whether a picture of the screen is being taken, which is no frame: it waits for every picture, leaves nothing out
    /// and starts nothing elsewhere, so that the frames after it go as they would have.
    /// </summary>
    internal bool IsCapturing { get; set; }

    /// <summary>Whether that copy is ready, or may be made in this frame; if not, the frame leaves it out.</summary>
    internal bool MayCopy(Sprite sprite, Footprint footprint, SKColorFilter? filter = null, Vector2 shift = default)
    {
        if (_entries.ContainsKey((sprite, footprint, filter, shift)) || IsCapturing)
            return true;
        if (_isPreparing)
            return MayPrepare(sprite, footprint);
        if (!HoldsBack || (Application.Current.State<FrameBudget>().HasTime(FrameBudget.Covered) && !DecodesElsewhere(sprite)))
            return true;

        HeldBack = true;
        return false;
    }

    /// <inheritdoc cref="MayCopy"/>
    internal bool MayResize(Sprite sprite, int width, int height) => MayCopy(sprite, Upright(width, height));

    internal void BeginFrame() => (HeldBack, _madeInFrame) = (false, 0);

    /// <summary>
    /// Whether a scene that the step has just built may be left out of the frame, which then counts as held back: while
    /// pictures are held back it is hidden, and a step that has used up their time would cost as much again to draw it.
    /// </summary>
    internal bool LeavesOutNewScene()
    {
        if (HoldsBack && !Application.Current.State<FrameBudget>().HasTime(FrameBudget.Covered))
            HeldBack = true;
        return HeldBack;
    }

    /// <summary>What is made or found from now on waits for that node, and stays while it does.</summary>
    internal void BeginPreparing(Node node) => (_isPreparing, _preparing, _leftUnprepared) = (true, node, false);

    /// <summary>Counts what is being prepared as not ready yet, for a copy that another thread is making for it.</summary>
    internal void LeaveUnprepared() => _leftUnprepared = true;

    /// <returns>Whether everything asked for was ready or made.</returns>
    internal bool EndPreparing()
    {
        (_isPreparing, _preparing) = (false, null);
        return !_leftUnprepared;
    }

    internal void EndFrame()
    {
        _frame++;
        LetGoOfUnused();
    }

    // Under the curtain a large original is decoded on another thread, as decoding a backdrop would take the frame twice over.
    // One that could not be decoded there is decoded here, as a frame in view would.
    private bool DecodesElsewhere(Sprite sprite)
    {
        if (sprite.Width * sprite.Height < CopiedAheadPixels || _entries.ContainsKey((sprite, Upright(sprite.Width, sprite.Height), null, Vector2.Zero)))
            return false;

        if (_decodingAhead.TryGetValue(sprite, out var decoding))
            return !decoding.IsCompleted;

        DecodeAhead(sprite);
        return true;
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

    // Pictures are made ahead of need as pieces of the frame's queued work.
    private static bool HasTime() => Application.Current.State<FrameBudget>().PieceHasTime;
}

using SkiaSharp;

namespace Tarvimex.Engine;

// How much of each frame may go to making pictures, and what a frame leaves out or prepares ahead.
public sealed partial class PixelCache
{
    // Of a frame, step and drawing together, that making pictures may fill while they are held back.
    private static readonly TimeSpan HeldBackFrame = TimeSpan.FromMilliseconds(8);

    // Of a frame, step and drawing together, after which no more pictures are made ahead of need.
    private static readonly TimeSpan PreparingFrame = TimeSpan.FromMilliseconds(6);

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
        _frame++;
        LetGoOfUnused();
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
}

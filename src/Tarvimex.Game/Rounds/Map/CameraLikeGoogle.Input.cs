using Tarvimex.Game.Network;

namespace Tarvimex.Game.Rounds.Map;

// What the mouse does to the map: a drag pans, the wheel and a double click zoom, a single click picks a place.
public sealed partial class CameraLikeGoogle
{
    private const float TapZoom = 2.5f;
    private const float TapZoomTime = 0.25f;
    private const float ZoomPerNotch = 1.35f;
    private const float WheelShareEachFrame = 0.3f;
    private const float NegligibleNotches = 0.01f;
    private const float LongestClickGap = 0.35f;

    private float _pendingNotches;
    private Vector2 _wheelPoint;
    private float _clickTime = float.NegativeInfinity;

    /// <summary>Gives the place in map pixels.</summary>
    public event Action<Vector2>? Clicked;

    /// <summary>Switching it off does not stop a move that is under way.</summary>
    public bool HandleInput { get; set; }

    protected override void OnFrame()
    {
        if (!HandleInput)
            return;

        CatchBlockedSecondClick();
        if (_pendingNotches != 0)
            FollowWheel();
        else if (_move is not { IsRunning: true })
            Place(world.CameraPosition, world.CameraSize); // A resize moves the limits.
    }

    private void ListenToPointer()
    {
        world.Events.Clicked += WhileHandling(OnTap);
        world.Events.Dragged += WhileHandling(OnDrag);
        world.Events.Scrolled += WhileHandling(OnWheel);
    }

    private Action<PointerEvent> WhileHandling(Action<PointerEvent> handler) => pointerEvent =>
    {
        if (HandleInput)
            handler(pointerEvent);
    };

    private void OnTap(PointerEvent tap)
    {
        if (tap.TapCount == 1)
            OnClick(world.StageToPlane(tap.Position));
        else if (int.IsEvenInteger(tap.TapCount))
            ZoomInPoint(tap.Position);
    }

    private void OnClick(Vector2 point)
    {
        Log.Info($"OnClick: {point}");
        _clickTime = Time.Now;
        Clicked?.Invoke(CoordinatesConverter.ConvertWorldToMiller(MapCopies.Folded(point), MapInfo.WorldSize));
    }

    // The first click of a pair sends an answer, and until the reply comes the screen's blocker takes every press.
    private void CatchBlockedSecondClick()
    {
        var pointer = Input.Current.Pointer;
        var isBlocked = pointer.Target != world && InteractionBlocker.Instance.IsCallBlocked;
        if (pointer is { WentDown: true, TapCount: 2 } && isBlocked && Time.Now - _clickTime < LongestClickGap)
            ZoomInPoint(pointer.Position);
    }

    private void OnDrag(PointerEvent drag)
    {
        _move?.Stop();
        var shift = world.StageToPlane(drag.Position - drag.Delta) - world.StageToPlane(drag.Position);
        Place(world.CameraPosition + shift, world.CameraSize);
    }

    private void OnWheel(PointerEvent wheel)
    {
        _move?.Stop();
        _pendingNotches += wheel.Delta.Y;
        _wheelPoint = wheel.Position;
    }

    // A notch is spread over a few frames, so that the wheel zooms as evenly as fingers do.
    private void FollowWheel()
    {
        var notches = Math.Abs(_pendingNotches) < NegligibleNotches ? _pendingNotches : _pendingNotches * WheelShareEachFrame;
        _pendingNotches -= notches;
        var size = WithinLimits(world.CameraSize / MathF.Pow(ZoomPerNotch, notches));
        Place(PositionKeeping(_wheelPoint, size), size);
    }

    private void ZoomInPoint(Vector2 stagePoint)
    {
        _pendingNotches = 0;
        var size = WithinLimits(world.CameraSize / TapZoom);
        StartMove(WithinHeight(PositionKeeping(stagePoint, size), size), size, TapZoomTime, null);
    }

    /// <summary>Where a camera of that size must stand to show the same place at that point of the screen.</summary>
    private Vector2 PositionKeeping(Vector2 stagePoint, float size) =>
        Vector2.Lerp(world.StageToPlane(stagePoint), world.CameraPosition, size / world.CameraSize);
}

/*
 * Keeps the chain of nodes under the pointer, from the hit node up through its ancestors, and
 * picks from it who hears each event. A press remembers two nodes, which may differ: the nearest
 * that takes presses and the nearest that takes drags. Moving far enough turns the press into a
 * drag, and the release then ends in either a click or a drop. Input runs these calls one by one
 * from its queue and clears WentDown and WentUp before each batch.
 */
using Kind = Tarvimex.Engine.PointerEvents.Kind;

namespace Tarvimex.Engine;

/// <summary>The mouse as the one finger: turns its moves and its button into events on nodes.</summary>
public sealed class Pointer
{
    private const float DragThreshold = 14;
    private const float MultiTapSeconds = 0.35f;
    private const float MultiTapDistance = 30;

    private readonly Stage _stage;
    private readonly List<Node> _hovered = [];
    private Node? _pressed;
    private Node? _dragCandidate;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;
    /// <summary>
    /// Infinitely long ago, so the very first press cannot count as a repeat.
    /// </summary>
    private float _pressTime = float.NegativeInfinity;

    internal Pointer(Stage stage) => _stage = stage;

    /// <summary>In world coordinates.</summary>
    public Vector2 Position { get; private set; } = new(1e6f);

    public bool IsHeld { get; private set; }

    /// <summary>The button went down in this step.</summary>
    public bool WentDown { get; internal set; }

    /// <summary>The button came up in this step.</summary>
    public bool WentUp { get; internal set; }

    /// <summary>Which of a quick run of presses the latest one was, from 1.</summary>
    public int TapCount { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The node under the pointer.</summary>
    public Node? Target { get; private set; }

    internal void Move(Vector2 position)
    {
        Position = position;
        UpdateHover();
        // A node hidden in mid-drag gets no more moves, but stays the candidate and still hears
        // DragEnded on release unless destroyed.
        if (_dragCandidate is not { IsShown: true } dragged)
            return;

        if (!IsDragging && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            IsDragging = true;
            // An ancestor's drag takes the press away from the pressed node, which hears Released
            // now. A node that takes both keeps its press until the button comes up.
            if (_pressed != dragged)
                ReleasePressed();
            Raise(dragged, Kind.DragStarted);
        }

        if (IsDragging)
        {
            // The first delta covers the way since the press: after moves to 6 and 12, one to 20
            // starts the drag with a delta of 20.
            Raise(dragged, Kind.Dragged, position - _lastDragPosition);
            _lastDragPosition = position;
        }
    }

    internal void Press()
    {
        UpdateHover();
        // Compared with the latest press, not the first of the run, so a run may last longer than
        // the limit as long as each gap is short.
        var follows = Time.Now - _pressTime < MultiTapSeconds && Vector2.Distance(Position, _pressPosition) < MultiTapDistance;
        TapCount = follows ? TapCount + 1 : 1;
        (_pressTime, _pressPosition, _lastDragPosition) = (Time.Now, Position, Position);
        IsHeld = WentDown = true;
        _dragCandidate = Nearest(static events => events.TakesDrags);
        _pressed = Nearest(static events => events.TakesPresses);
        Raise(_pressed, Kind.Pressed);
    }

    internal void Release()
    {
        UpdateHover();
        // Settled before the state is reset below, since both answers depend on IsDragging.
        var clicked = !IsDragging && _pressed == Nearest(static events => events.TakesPresses) ? _pressed : null;
        var dragged = IsDragging ? _dragCandidate : null;
        (IsHeld, WentUp, IsDragging, _dragCandidate) = (false, true, false, null);

        ReleasePressed();
        Raise(clicked, Kind.Clicked);
        if (dragged is not null)
            Raise(Nearest(static events => events.Listeners(Kind.Dropped) is not null), Kind.Dropped);
        Raise(dragged, Kind.DragEnded);
    }

    internal void Scroll(Vector2 notches) =>
        Raise(Nearest(static events => events.Listeners(Kind.Scrolled) is not null), Kind.Scrolled, notches);

    /// <summary>Also needed when the pointer rests, because nodes move under it.</summary>
    internal void UpdateHover()
    {
        var target = _stage.HitTest(Position);
        if (target == Target)
            return;

        Target = target;
        // Handlers work from these copies, as the chain is already the new one when they run.
        // Ancestors in both chains hear nothing: moving between two children of a panel does not
        // leave the panel.
        var (before, now) = (_hovered.ToList(), target?.SelfAndAncestors().ToList() ?? []);
        _hovered.Clear();
        _hovered.AddRange(now);
        foreach (var node in before.Except(now))
            Raise(node, Kind.Left);
        foreach (var node in now.Except(before))
            Raise(node, Kind.Entered);
    }

    private Node? Nearest(Func<PointerEvents, bool> listens) => _hovered.Find(node => node.EventsIfAny is { } events && listens(events));

    private void ReleasePressed()
    {
        var pressed = _pressed;
        // Cleared before the event goes out, so that one press gives only one Released.
        _pressed = null;
        Raise(pressed, Kind.Released);
    }

    private void Raise(Node? node, Kind kind, Vector2 delta = default)
    {
        // An earlier handler may have destroyed the node, so this is checked at each event; no
        // node at all is fine too.
        if (node is { IsDestroyed: false } && node.EventsIfAny?.Listeners(kind) is { } listeners)
            Guard.Run(new PointerEvent(Position, _pressPosition, delta, TapCount), listeners);
    }
}

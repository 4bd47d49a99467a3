namespace Tarvimex.Engine;

/// <param name="Position">In world coordinates.</param>
/// <param name="PressPosition">Where the button last went down.</param>
/// <param name="Delta">The movement since the last drag event; for the wheel its notches, up and right being positive.</param>
/// <param name="TapCount">1 for a single tap, 2 for the second of a double tap, and so on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, int TapCount);

/// <summary>What the pointer does to a node. An event goes to the nearest node that listens, from the one under the pointer upward.</summary>
public sealed class PointerEvents
{
    public event Action<PointerEvent>? Pressed;

    /// <summary>Follows every press: when the button comes up, or when an ancestor's drag takes over.</summary>
    public event Action<PointerEvent>? Released;

    /// <summary>Pressed and released on this node, with no drag between.</summary>
    public event Action<PointerEvent>? Clicked;

    /// <summary>Goes to all nodes from the one under the pointer upward, as does <see cref="Left"/>.</summary>
    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Left;

    public event Action<PointerEvent>? DragStarted;

    public event Action<PointerEvent>? Dragged;

    /// <summary>Comes after the drop target's <see cref="Dropped"/>.</summary>
    public event Action<PointerEvent>? DragEnded;

    /// <summary>Some drag ended over this node.</summary>
    public event Action<PointerEvent>? Dropped;

    public event Action<PointerEvent>? Scrolled;

    internal enum Kind
    {
        Pressed,
        Released,
        Clicked,
        Entered,
        Left,
        DragStarted,
        Dragged,
        DragEnded,
        Dropped,
        Scrolled,
    }

    internal bool TakesPresses => (Pressed ?? Released ?? Clicked) is not null;

    internal bool TakesDrags => (DragStarted ?? Dragged ?? DragEnded) is not null;

    internal Action<PointerEvent>? Listeners(Kind kind) => kind switch
    {
        Kind.Pressed => Pressed,
        Kind.Released => Released,
        Kind.Clicked => Clicked,
        Kind.Entered => Entered,
        Kind.Left => Left,
        Kind.DragStarted => DragStarted,
        Kind.Dragged => Dragged,
        Kind.DragEnded => DragEnded,
        Kind.Dropped => Dropped,
        _ => Scrolled,
    };
}

namespace Tarvimex.Engine;

// How a node and everything under it meet the eye and the pointer.
public partial class Node
{
    private PointerEvents? _events;

    /// <summary>Fades the node with all under it. An invisible node still catches the pointer.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws the node and all under it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>
    /// Made to lie on what its parent holds beneath it, as a badge on the corner of its tile does: the node and all under it
    /// may cover the parent's other things, and stand out of the parent's card, on purpose. It is no leave to cover what
    /// belongs elsewhere.
    /// </summary>
    public bool LiesOver { get; set; }

    /// <summary>Narrows what a node that lies over may cover, as a request may lie on a window's text but not on its buttons.</summary>
    public Func<Node, bool>? LiesOverOnly { get; set; }

    /// <summary>Hides whatever of its children lies outside its rectangle, from the eye and from the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>Rounds the corners of that clipping.</summary>
    public float ClipRadius { get; set; }

    /// <summary>When false, controls here and below ignore the pointer, but still keep it from what lies behind.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this node and all under it.</summary>
    public bool BlocksInput { get; set; } = true;

    /// <summary>Whether its own rectangle stops the pointer.</summary>
    public bool CatchesInput { get; set; }

    /// <summary>Narrows where in its rectangle it catches the pointer; the point is in its own coordinates.</summary>
    public Func<Vector2, bool>? HitFilter { get; set; }

    public bool IsInteractable => Interactable && Parent?.IsInteractable != false;

    /// <summary>Its pointer events. Using them for the first time makes the node catch input.</summary>
    public PointerEvents Events
    {
        get
        {
            CatchesInput |= _events is null;
            return _events ??= new PointerEvents();
        }
    }

    internal PointerEvents? EventsIfAny => _events;

    /// <summary>Draws the node itself, before its children. Here y points down, as Skia has it.</summary>
    protected internal virtual void Draw(Painter painter, SkiaSharp.SKRect bounds) { }

    internal Node? HitTest(Vector2 pointInParent, Rect parent)
    {
        if (!_active || !BlocksInput || !Matrix3x2.Invert(ToParent(parent), out var toLocal))
            return null;

        var (rect, point) = (RectIn(parent), Vector2.Transform(pointInParent, toLocal));
        if (Clips && !rect.Contains(point))
            return null;

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(point, rect) is { } hit)
                return hit;
        }

        return CatchesInput && rect.Contains(point) && HitFilter?.Invoke(point) != false ? this : null;
    }
}

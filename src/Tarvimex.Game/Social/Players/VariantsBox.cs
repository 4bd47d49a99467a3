namespace Tarvimex.Game.Social.Players;

/// <summary>The popup of actions on a player or a clan, with an arrow on its left side that points at the row.</summary>
public sealed class VariantsBox : Shape
{
    public VariantsBox()
        : base(Theme.Night, Theme.Radius)
    {
        CatchesInput = true;
        Arrow = Add(new Shape(Theme.Night, 4) { Rotation = 45 }.Sized(32).CenteredAt(Anchor.Left));
    }

    public Node Arrow { get; }

    /// <summary>Moves the box between its parent's top and bottom, the top winning; the arrow goes on pointing where it did.</summary>
    public void CheckPosAtScroll()
    {
        var span = Parent!.Rect;
        var (bottom, top) = (LocalPosition.Y + Rect.Min.Y, LocalPosition.Y + Rect.Max.Y);
        var shift = Math.Min(Math.Max(0, span.Min.Y - bottom), span.Max.Y - top);
        Y += shift;
        Arrow.Y -= shift;
    }
}

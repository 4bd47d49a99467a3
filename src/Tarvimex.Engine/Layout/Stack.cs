namespace Tarvimex.Engine;

/// <summary>
/// Lines up its active children, left to right or top to bottom. It owns their places along its axis only:
/// across it a child stays centred, or wherever its own anchors put it.
/// </summary>
public class Stack(Axis axis, float spacing, params IEnumerable<Node> children) : Node(children)
{
    public float Spacing { get; set; } = spacing;

    /// <summary>Room before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Where the children stand when there is room to spare: 0 at the start, 0.5 in the middle, 1 at the end.</summary>
    public float Justify { get; set; } = 0.5f;

    /// <summary>Takes the length of its children, as a scroll view's content should.</summary>
    public bool FitsContent { get; set; }

    protected override void Arrange()
    {
        var along = (int)axis;
        var (length, shares) = MeasureChildren(along);
        if (FitsContent)
            Size = Size.WithElement(along, length);

        var spare = Size[along] - length;
        var offset = Padding + (shares > 0 ? 0 : spare * Justify);
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!child.Active)
                continue;

            var size = child.Grow > 0 ? Math.Max(spare, 0) * child.Grow / shares : child.Size[along];
            Place(child, along, offset, size);
            offset += size + Spacing;
        }
    }

    private (float Length, float Shares) MeasureChildren(int along)
    {
        var (length, shares, count) = (2 * Padding, 0f, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { Active: true } child)
                continue;

            length += (child.Grow > 0 ? 0 : child.Size[along]) + (count++ > 0 ? Spacing : 0);
            shares += child.Grow;
        }

        return (length, shares);
    }

    private void Place(Node child, int along, float offset, float size)
    {
        var (start, position) = axis == Axis.Horizontal
            ? (0, offset + (size * child.Pivot.X))
            : (1, -offset - (size * (1 - child.Pivot.Y)));
        var resized = child.SizeDelta[along] != size;
        child.AnchorMin = child.AnchorMin.WithElement(along, start);
        child.AnchorMax = child.AnchorMax.WithElement(along, start);
        child.SizeDelta = child.SizeDelta.WithElement(along, size);
        child.Position = child.Position.WithElement(along, position);
        if (resized)
            child.ForceLayout();
    }
}

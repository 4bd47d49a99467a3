namespace Tarvimex.Engine;

/// <summary>Sets its active children in rows of equal cells, centred across its width, and takes the height they need.</summary>
public sealed class Grid(int columns, Vector2 cellSize, float spacing, params IEnumerable<Node> children) : Node(children)
{
    protected override void Arrange()
    {
        var step = cellSize + new Vector2(spacing);
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not { Active: true } child)
                continue;

            var (row, column) = Math.DivRem(count++, columns);
            child.AnchorMin = child.AnchorMax = Anchor.Top;
            child.Pivot = Anchor.Center;
            child.SizeDelta = cellSize;
            child.Position = new Vector2((column - ((columns - 1) / 2f)) * step.X, (-row * step.Y) - (cellSize.Y / 2));
        }

        Height = Math.Max(0, ((count + columns - 1) / columns * step.Y) - spacing);
    }
}

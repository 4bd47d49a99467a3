namespace Tarvimex.Engine;

/// <summary>The words that layouts are written in. Each changes the node and returns it.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        public T Sized(float width, float height) => node.Set(n => n.SizeDelta = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T At(float x, float y) => node.Set(n => n.Position = new Vector2(x, y));

        /// <summary>Puts the node's own <paramref name="anchor"/> point on the parent's, moved by x and y.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => node.Set(n => n.AnchorMin = n.AnchorMax = n.Pivot = anchor).At(x, y);

        /// <summary>Puts the node's centre on the parent's <paramref name="anchor"/> point, moved by x and y.</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0) => node.At(anchor, x, y).Set(n => n.Pivot = Anchor.Center);

        /// <summary>Fills the parent, less the margins.</summary>
        public T Stretched(float left = 0, float top = 0, float right = 0, float bottom = 0) => node
            .Spanning(Vector2.Zero, Vector2.One, Anchor.Center)
            .Sized(-left - right, -top - bottom)
            .At((left - right) / 2, (bottom - top) / 2);

        public T Inset(float margin) => node.Stretched(margin, margin, margin, margin);

        /// <summary>A band across the parent, <paramref name="below"/> its top edge.</summary>
        public T AlongTop(float height, float below = 0, float sides = 0) =>
            node.Spanning(Anchor.TopLeft, Anchor.TopRight, Anchor.Top).Sized(-2 * sides, height).At(0, -below);

        /// <summary>A band across the parent, <paramref name="above"/> its bottom edge.</summary>
        public T AlongBottom(float height, float above = 0, float sides = 0) =>
            node.Spanning(Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom).Sized(-2 * sides, height).At(0, above);

        public T Spanning(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot) =>
            node.Set(n => (n.AnchorMin, n.AnchorMax, n.Pivot) = (anchorMin, anchorMax, pivot));

        /// <inheritdoc cref="Node.Grow"/>
        public T Growing(float share = 1) => node.Set(n => n.Grow = share);

        public T Named(string name) => node.Set(n => n.Name = name);

        public T Tagged(string tag) => node.Set(n => n.Tag = tag);

        public T Hidden() => node.Set(n => n.Active = false);

        public T With(Behaviour behaviour) => node.Set(n => n.Attach(behaviour));

        public T Containing(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        /// <summary>For whatever has no word of its own.</summary>
        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}

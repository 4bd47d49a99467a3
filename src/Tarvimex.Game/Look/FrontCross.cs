namespace Tarvimex.Game.Look;

/// <summary>
/// Lets only the front-most window's cross show. A window over another covers the one behind, whose cross would otherwise
/// still be seen, and tapped, beside its own; it comes back when the window in front goes. A panel with a cross inside a window,
/// such as a selected item's, counts as in front of that window.
/// </summary>
public sealed class FrontCross : Behaviour
{
    protected override void OnShown() => Crosses.Shown.Add(this);

    protected override void OnHidden()
    {
        Crosses.Shown.Remove(this);
        Show(true);
    }

    protected override void OnFrame() =>
        Show(Crosses.Shown.Where(cross => cross.IsSeen).MaxBy(cross => cross.Node, DrawOrder.Instance) is not { } front || front == this);

    private static CrossList Crosses => Application.Current.State<CrossList>();

    // A window that has faded out, but is still there, does not count.
    private bool IsSeen => Node.Parent!.SelfAndAncestors().All(node => node.Opacity > 0.01f);

    private void Show(bool front) => (Node.Opacity, Node.Interactable) = (front ? 1 : 0, front);

    private sealed class CrossList
    {
        public List<FrontCross> Shown { get; } = [];
    }

    /// <summary>Inside the other's window, or later in the tree and so drawn later, is in front.</summary>
    private sealed class DrawOrder : IComparer<Node>
    {
        public static readonly DrawOrder Instance = new();

        public int Compare(Node? x, Node? y)
        {
            if (Encloses(x!, y!))
                return -1;
            if (Encloses(y!, x!))
                return 1;

            var (left, right) = (Path(x!), Path(y!));
            for (var i = 0; i < Math.Min(left.Count, right.Count); i++)
            {
                if (left[i] != right[i])
                    return left[i].CompareTo(right[i]);
            }

            return left.Count.CompareTo(right.Count);
        }

        private static bool Encloses(Node cross, Node other) => cross.Parent is { } window && other.SelfAndAncestors().Contains(window);

        private static List<int> Path(Node node) => [.. node.SelfAndAncestors().Select(step => step.SiblingIndex).Reverse()];
    }
}

namespace Tarvimex.Game.Look;

/// <summary>
/// Holds a panel that is built when it is first shown, so that a tab not chosen costs nothing at opening. One that builds
/// ahead is built while hidden too, as the frame budget's work once nothing above it is popping in, so that its first
/// showing finds it built.
/// </summary>
public sealed class LazyPanel(Func<Node> build, bool buildsAhead = false) : Node
{
    private Func<Node>? _build = build;

    /// <summary>Builds the panel now, if it is not built yet.</summary>
    public Node Build()
    {
        if (_build is not null)
        {
            var panel = _build();
            _build = null;
            Add(panel.Stretched());
        }

        return Children[0];
    }

    // Its work waits while whatever holds it is hidden, and ends with it.
    protected override void OnCreated()
    {
        if (buildsAhead && Parent is { } holder)
            Application.Current.State<FrameBudget>().Run(BuildAhead, holder);
    }

    // A shown panel must be drawn in this frame, so it is built now whatever the budget says.
    protected override void OnShown() => Build();

    // Built in a window that is still popping in, it would lengthen those frames and be laid out at a passing size.
    private WorkLeft BuildAhead()
    {
        if (_build is null || IsDestroyed)
            return WorkLeft.None;

        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node.Scale != Vector2.One)
                return WorkLeft.NextFrame;
        }

        Build();
        return WorkLeft.None;
    }
}

namespace Tarvimex.Game.Look;

/// <summary>Holds a panel that is built only when it is first shown, so that a tab not chosen costs nothing at opening.</summary>
public sealed class LazyPanel(Func<Node> build) : Node
{
    private Func<Node>? _build = build;

    /// <summary>Builds the panel now, if it is not built yet: a hidden one may be built ahead of its showing.</summary>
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

    protected override void OnShown() => Build();
}

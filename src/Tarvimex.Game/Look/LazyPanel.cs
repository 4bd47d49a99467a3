namespace Tarvimex.Game.Look;

/// <summary>Holds a panel that is built only when it is first shown, so that a tab not chosen costs nothing at opening.</summary>
public sealed class LazyPanel(Func<Node> build) : Node
{
    private Func<Node>? _build = build;

    protected override void OnShown()
    {
        if (_build is null)
            return;

        var panel = _build();
        _build = null;
        Add(panel.Stretched());
    }
}

namespace Tarvimex.Game.Menu.Play;

/// <summary>The tabs over a content's page, or its title when it has only one.</summary>
public sealed class PlayContentTabsController : Node
{
    private readonly Stack _tabs = Ui.Row(8).Stretched();
    private readonly Label _singleTab = Ui.Label(size: 48).Aligned(Anchor.Left).Stretched(bottom: 14);

    public PlayContentTabsController() => this.Containing(_tabs, _singleTab);

    /// <summary>The colour of the words on the frame, beside the selected tab.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <param name="tabPressed">Hears the index of the tab that the player pressed.</param>
    public void Init(IReadOnlyList<string> tabNames, Action<int> tabPressed, Color backgroundColor)
    {
        _tabs.DestroyChildren();
        _singleTab.Active = tabNames.Count == 1;
        if (_singleTab.Active)
        {
            (_singleTab.Text, _singleTab.Color) = (tabNames[0], TextColor);
            return;
        }

        foreach (var (index, name) in tabNames.Index())
        {
            var tab = _tabs.Add(new WindowTab(name) { PageColor = backgroundColor, IdleTextColor = TextColor });
            tab.Clicked += () => PressTab(index);
            tab.Clicked += () => tabPressed(index);
        }

        PressTab(0);
    }

    /// <summary>Changes the look only.</summary>
    public void PressTab(int index)
    {
        foreach (var (i, tab) in _tabs.Children.OfType<WindowTab>().Index())
            tab.IsSelected = i == index;
    }
}

namespace Tarvimex.Game.Look;

/// <summary>Pages within a window's tab, under a strip of buttons that shows one at a time. It fills its parent.</summary>
public sealed class SubTabs : Node
{
    private const float StripHeight = 72;

    private readonly (Node Page, Shape Plate, Label Caption)[] _tabs;

    public SubTabs(params IEnumerable<(string Key, Node Page)> pages)
    {
        var strip = Ui.Row(8).Inset(6);
        var body = new Node().Stretched(top: StripHeight + 20);
        _tabs = [.. pages.Select(tab => AddTab(strip, tab.Key, body.Add(tab.Page.Hidden())))];
        this.Stretched().Containing(Ui.Pill(Theme.Sand).AlongTop(StripHeight).Containing(strip), body);
        Show(null);
    }

    /// <summary>The page is shown anew even if it is the one showing. None hides them all.</summary>
    public void Show(Node? page)
    {
        foreach (var tab in _tabs)
        {
            tab.Page.Active = false;
            (tab.Plate.Color, tab.Caption.Color) = tab.Page == page ? (Theme.Dusk, Color.White) : (Color.Clear, Theme.Muted);
        }

        page?.Active = true;
    }

    private (Node, Shape, Label) AddTab(Stack strip, string key, Node page)
    {
        var (plate, caption) = (Ui.Pill(Color.Clear).Stretched(), Ui.Text(key, 32).Stretched(left: 20, right: 20));
        strip.Add(new PressButton(plate, caption).Named(key).Stretched().Growing()).Clicked += () => Show(page);
        return (page, plate, caption);
    }
}

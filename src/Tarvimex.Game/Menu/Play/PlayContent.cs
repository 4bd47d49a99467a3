namespace Tarvimex.Game.Menu.Play;

/// <summary>The page of one kind of fight: one or more sub-panels behind the window's tabs.</summary>
public abstract class PlayContent : Node
{
    private readonly List<Node> _subcontents = [];
    private readonly List<string> _subcontentNames = [];

    protected PlayContent(PlayMatchWindowController window, Color color)
    {
        (Window, ContentColor) = (window, PlayContentColor.Of(color));
        this.Stretched().Hidden();
    }

    public PlayContentColor ContentColor { get; }

    protected PlayMatchWindowController Window { get; }

    /// <summary>Explains this kind of fight in a dialog.</summary>
    public abstract void ShowInfo();

    /// <summary>Adds a tab after those that are there. Its panel fills the page, and is built when the tab is first chosen.</summary>
    protected void AddSubcontent(string nameKey, Func<Node> panel)
    {
        _subcontents.Add(Add(new LazyPanel(panel).Stretched().Hidden()));
        _subcontentNames.Add(nameKey);
    }

    protected override void OnShown()
    {
        // A lone name is shown as a title, and titles are not looked up.
        var names = _subcontentNames is [var only] ? [Texts.Get(only)] : _subcontentNames;
        Window.View.Tabs.TextColor = Theme.TextOn(ContentColor.HolderColor);
        Window.ContentToTabs.Init(_subcontents, names, ContentColor.BackgroundColor);
        Window.View.ContentsBackground.Color = ContentColor.BackgroundColor;
    }
}

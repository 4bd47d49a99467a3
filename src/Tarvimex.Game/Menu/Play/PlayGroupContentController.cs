using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Game.Menu.Play;

public sealed class PlayGroupContentController : PlayContent
{
    public PlayGroupContentController(PlayMatchWindowController window)
        : base(window, Theme.Red)
    {
        AddSubcontent("rankedFight", new SearchPanel(FightPoster.Group(Theme.Red), Search));
    }

    public override void ShowInfo() => DialogBox.Create(Texts.Get("groups"), Texts.Get("groupsFightsInfo"));

    protected override void OnShown()
    {
        base.OnShown();
        Window.View.Picture.Active = false;
    }

    private void Search() => Window.StartMatchSearch(MatchType.Group);
}

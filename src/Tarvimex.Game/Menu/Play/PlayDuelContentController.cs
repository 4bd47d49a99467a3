/*
 * Fills the page of duels with three tabs: searching for an opponent, friends, and watching solo
 * fights. The search button's call goes through Search to the window, which starts the search for
 * this kind of fight.
 */
using Tarvimex.Game.Competition.Watching;
using Tarvimex.Game.Social.Friends;
using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Game.Menu.Play;

public sealed class PlayDuelContentController : PlayContent
{
    public PlayDuelContentController(PlayMatchWindowController window)
        : base(window, Theme.Blue)
    {
        AddSubcontent("rankedFight", () => new SearchPanel(FightPoster.Duel(Theme.Blue), Search));
        AddSubcontent("friends", () => new SocialContent());
        AddSubcontent("watchTab", () => new WatchContent(WatchFightType.Solo));
    }

    public override void ShowInfo() => DialogBox.Create("1 vs 1", Texts.Get("duelFightsInfo"));

    protected override void OnShown()
    {
        base.OnShown();
        // The picture belongs to the view that the pages share, so it is put out each time this
        // page is shown.
        Window.View.Picture.Active = false;
    }

    private void Search() => Window.StartMatchSearch(MatchType.Duel);
}

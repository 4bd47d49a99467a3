/*
 * Fills the page of group fights with four tabs, the first of which puts the party's state on top
 * of the search poster. Its search button reaches the window through Search, as a search for a
 * group fight.
 */
using Tarvimex.Game.Competition.Watching;
using Tarvimex.Game.Social.Parties;
using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Game.Menu.Play;

public sealed class PlayGroupContentController : PlayContent
{
    public PlayGroupContentController(PlayMatchWindowController window)
        : base(window, Theme.Red)
    {
        AddSubcontent("rankedTab", () =>
        {
            var poster = FightPoster.Group(Theme.Red);
            // The rating is both a child of the poster and a user of it: it switches the poster's
            // cast off and on, so both have to get the same instance.
            poster.Add(new PlayGroupContentRating(poster));
            return new SearchPanel(poster, Search);
        });
        AddSubcontent("friendlyTab", () => new FriendlyPartiesController());
        AddSubcontent("partyCandidates", () => new PlayGroupFriendsList());
        AddSubcontent("watchTab", () => new WatchContent(WatchFightType.Team));
    }

    public override void ShowInfo() => DialogBox.Create(Texts.Get("groups"), Texts.Get("groupsFightsInfo"));

    protected override void OnShown()
    {
        base.OnShown();
        Window.View.Picture.Active = false;
    }

    private void Search() => Window.StartMatchSearch(MatchType.Group);
}

/*
 * Offers the daily tournament as the page's single tab, so the base class shows its name as a
 * title in place of a row of tabs.
 */
using Tarvimex.Game.Competition.Daily;

namespace Tarvimex.Game.Menu.Play;

public sealed class PlayTournamentContentController : PlayContent
{
    public PlayTournamentContentController(PlayMatchWindowController window)
        : base(window, Theme.Gold)
    {
        AddSubcontent("dailyTournament", () => new PlayDailyContentController(window, ContentColor));
    }

    public override void ShowInfo() => DialogBox.Create(Texts.Get("daily"), Texts.Get("dailyFightsInfo"));
}

namespace Tarvimex.Game.Menu.Play;

public sealed class PlayTournamentContentController : PlayContent
{
    public PlayTournamentContentController(PlayMatchWindowController window)
        : base(window, Theme.Gold)
    {
        AddSubcontent("dailyTournament", FightPoster.Daily(Theme.Gold));
    }

    public override void ShowInfo() => DialogBox.Create(Texts.Get("daily"), Texts.Get("dailyFightsInfo"));
}

using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Menu.Search;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// The other profile of the data folder hosted the local server, and quits; this one's takes over, at the same address, with the
/// same store and nothing of what ran in the old one. The game goes on as after a fresh start.
/// </summary>
public sealed class ResilienceServerMovesTests
{
    public enum Moment
    {
        MidDuel,
        TeamSearch,
        DailyRound,
    }

    [Theory]
    [InlineData(Moment.MidDuel, 1024, 768)]
    [InlineData(Moment.TeamSearch, 1920, 1080)]
    [InlineData(Moment.DailyRound, 1024, 768)]
    public void AfterTheServerMovesThePlayWindowOpensAndAFightIsFoughtAsAfterAFreshStart(Moment moment, int width, int height)
    {
        using var journey = new Journey($"ResilienceServerMoves-{moment}");
        var game = journey.StartAtMainScene(player => player.Level = 5, new() { Screen = (width, height) });
        var host = journey.StartAtMainScene();
        var fresh = Session.Of(host);
        Reach(moment, game, host);
        game.Shot("before");

        host.Close();
        journey.Server.Restart();
        if (moment == Moment.DailyRound)
        {
            // A round needs no server, so it goes on until the player leaves it.
            game.Tap(game.WaitFor<RoundTimer>().Button);
            game.TapKey("yes");
        }
        else
        {
            game.TapReconnect();
        }

        if (moment == Moment.MidDuel)
        {
            // The duel went with the old server and has no result, so its energy is back.
            game.WaitForKey("fightWithoutResultEnergyBack", Duelling.Patience);
            game.TapKey("ok");
        }

        game.AssertBackHome();
        Assert.Equal(fresh, Session.Of(game));
        game.TapKey("mainPlay");
        game.WaitFor<PlayWindowView>();
        game.ShotLater("play window");
        game.TapKey("search");
        game.WaitFor<PreFight>(Duelling.Patience);
        game.WinFight();
        game.GoHome();
    }

    private static void Reach(Moment moment, JourneyClient game, JourneyClient host)
    {
        switch (moment)
        {
            case Moment.MidDuel:
                game.SearchForDuel();
                host.StartDuel();
                game.WaitFor<Countdown>(Duelling.Patience);
                break;
            case Moment.TeamSearch:
                game.SearchForTeams();
                game.WaitUntil(() => game.Game.SearchComponent.IsSearching());
                game.Wait(2);
                break;
            case Moment.DailyRound:
                game.BeginDailyRoundAndAnswerTheFirst();
                break;
        }
    }

    /// <summary>What a connection leaves in the game that the next one would have to bring back.</summary>
    private sealed record Session(
        RoundType Round,
        FightType FightType,
        bool IsWatching,
        SearchStatus Search,
        int SearchSeconds,
        bool HasReadyCheck,
        bool ReadyPanelDue,
        bool ReturningFromDaily)
    {
        public static Session Of(JourneyClient game)
        {
            var (fight, search) = (game.Fight, game.Game.SearchComponent);
            return new(
                fight.Round,
                fight.FightType,
                fight.IsWatching,
                search.SearchStatus,
                search.SilentCounter,
                fight.ReadyComponent.ReadyParties is not null,
                fight.ReadyComponent.ShowReadyParties,
                game.Game.DailyFightComponent.ReturningFromDaily);
        }
    }
}

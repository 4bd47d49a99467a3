using Tarvimex.Game.Player.Gauge;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// The local server stops in the middle of a duel, as a killed process would, and starts again on the same store. The fight
/// is gone with it, so it has no result: the player is told so at home, its energy is back, and the battle log shows only the
/// fight that did end, on the screen as in the store.
/// </summary>
public sealed class ResilienceServerStopsMidDuelTests
{
    [Fact]
    public void AFightThatAStopEndsGivesItsEnergyBackAndTheLogKeepsTheOneThatEnded()
    {
        using var journey = new Journey("ResilienceServerStopsMidDuel");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        game.StartDuel();
        game.WinFight();
        game.GoHome();
        game.AssertBackHome();
        var paid = Remaining(journey, game);
        Assert.Equal(paid, game.Game.EnergyComponent.GamesRemaining);
        Assert.Equal($"{paid}", EnergyShown(game));

        game.StartDuel();
        game.OpenRound();
        game.WaitForChoice();
        Assert.Equal((paid - 1, paid - 1), (Remaining(journey, game), game.Game.EnergyComponent.GamesRemaining));
        game.Shot("mid duel");

        journey.Server.Restart();
        game.TapReconnect();
        game.WaitForKey("fightWithoutResultEnergyBack", Duelling.Patience);
        game.ShotLater("told", seconds: 1.5);
        game.TapKey("ok");
        game.AssertBackHome();
        Assert.Equal((paid, paid), (Remaining(journey, game), game.Game.EnergyComponent.GamesRemaining));
        Assert.Equal($"{paid}", EnergyShown(game));

        var logged = journey.Server.Do(world => world.Get<FightRecordsFeature>().HistoryOf(world.Players[game.PlayerId]));
        Assert.Equal(0, Assert.Single(logged).Winner);
        game.OpenLog();
        Assert.Single(game.LoggedFights);
        game.Shot("battle log");

        // Told once: the next visit home says nothing more.
        game = game.Restart();
        game.AssertBackHome();
    }

    private static int Remaining(Journey journey, JourneyClient game) =>
        journey.Server.Do(world => world.Get<EnergyFeature>().Of(world.Players[game.PlayerId]).Remaining);

    /// <summary>The count beside the energy's orb, without its icon.</summary>
    private static string EnergyShown(JourneyClient game) =>
        game.WaitFor<Energy>().SelfAndDescendants().OfType<Label>().Select(label => label.Text)
            .Single(text => text.EndsWith(Markup.Sprite("energyIcon"), StringComparison.Ordinal))[..^Markup.Sprite("energyIcon").Length];
}

/*
 * Makes the store refuse writes at two points, while a duel is being searched for and when a fight
 * ends. Both tests wait for the same excuse, check that the player is back home, and then look at
 * the server's running fights, where a leftover would show. The first also mends the store and
 * starts a duel, to show that the failed search blocks nothing.
 */
using Tarvimex.Game.Fight;
using Tarvimex.LocalServer.Fights;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>The server's disk refuses what a search or a fight does on its timers: the player is told, and goes on.</summary>
public sealed class ResilienceServerDiskSearchTests
{
    [Fact]
    public void ADuelSearchThatTheServerCannotSaveEndsWithItsExcuseAndTheNextOneMatches()
    {
        using var journey = new Journey("ResilienceServerDiskSearch");
        var game = journey.StartAtMainScene();
        journey.Server.Break(StoreFault.ReadOnly);
        game.SearchForDuel();
        // A refusal does not end the search at once: it still runs when its timer shows 20
        // seconds.
        game.WaitFor("00:20", seconds: 25);
        game.Shot("still-trying");

        game.WaitForKey("somethingWentWrong", seconds: 20);
        game.Shot("told");
        game.WaitForKey("mainPlay");
        Assert.False(game.Game.SearchComponent.IsSearching());
        game.AssertBackHome();

        journey.Server.Break(StoreFault.None);
        game.StartDuel();
        // Exactly one fight runs, so the refused search left none of its own behind.
        Assert.Single(journey.Server.Do(world => world.Get<FightsFeature>().Running));
    }

    [Fact]
    public void AFightWhoseResultTheServerCannotSaveSendsThePlayerHomeWithItsExcuse()
    {
        using var journey = new Journey("ResilienceServerDiskFight");
        var game = journey.StartAtMainScene();
        game.StartDuel();
        journey.Steering.Fights.AskNext(Ask.Text);
        journey.Steering.Fights.SimulatedPlay(Play.Wrong);
        game.OpenRound();
        // With the opponent at 1 health and set to play wrongly, one answer is enough to end the
        // fight.
        journey.Steering.Fights.SetHealth(game.PlayerId, opponents: 1);
        game.WaitForChoice();

        // Broken only once the question is up, so that the fight starts normally and the refusal
        // falls on its result.
        journey.Server.Break(StoreFault.ReadOnly);
        game.AnswerChoice();
        game.WaitForKey("somethingWentWrong", Duelling.Patience);
        game.Shot("told");
        game.AssertBackHome();
        Assert.Empty(game.Visible<Rematch>());
        Assert.Empty(journey.Server.Do(world => world.Get<FightsFeature>().Running));
    }
}

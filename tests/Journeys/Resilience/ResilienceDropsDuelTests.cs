/*
 * Plays one duel from the search to the way home, with the connection cut at a chosen moment, and
 * compares the client with the server afterwards. Arm prepares the cut before the search begins,
 * except for the game server's drop, which the test makes in the middle of the fight. Recover taps
 * the dialog at the step where the cut shows, and SearchAgain begins anew when the fight was
 * called off without a dialog.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Fights.Results;
using static Tarvimex.Tests.Driver.Recovering;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// The connection is cut at each step of a duel. The player gets back by the dialog, into the fight while it lasts, and
/// afterwards the client and the server agree on the balances, the energy and the one fight that was fought.
/// </summary>
public sealed class ResilienceDropsDuelTests
{
    /// <summary>
    /// The order matters, because the test and Recover compare moments by range: those between None
    /// and FightHandshake recover before the fight, and those up to FightConnectAnswered may need a
    /// second search. A new member has to go where the duel reaches it. A name that ends in
    /// Answered means that the server heard the call and only its answer was lost.
    /// </summary>
    public enum Moment
    {
        None,
        Search,
        SearchAnswered,
        Invitation,
        FightHandshake,
        FightConnectAnswered,
        Category,
        CategoryAnswered,
        Answer,
        AnswerAnswered,
        Result,
        Home,
        HomeAnswered,

        /// <summary>The game server's connection, which the way home notices and loads anew, without a word.</summary>
        GameServerMidFight,
    }

    [Theory]
    [InlineData(Moment.None)]
    [InlineData(Moment.Search)]
    [InlineData(Moment.SearchAnswered)]
    [InlineData(Moment.Invitation)]
    [InlineData(Moment.FightHandshake)]
    [InlineData(Moment.FightConnectAnswered)]
    [InlineData(Moment.Category)]
    [InlineData(Moment.CategoryAnswered)]
    [InlineData(Moment.Answer)]
    [InlineData(Moment.AnswerAnswered)]
    [InlineData(Moment.Result)]
    [InlineData(Moment.Home)]
    [InlineData(Moment.HomeAnswered)]
    [InlineData(Moment.GameServerMidFight)]
    public void ACutDuelEndsWithClientAndServerAgreeing(Moment moment)
    {
        using var journey = new Journey($"ResilienceDuel-{moment}");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene(player => player.Level = 5);
        fights.AskNext(Ask.Text, Ask.Text, Ask.Text);
        fights.SimulatedPlay(Play.Wrong);
        Arm(journey, moment);

        game.SearchForDuel();
        // This takes in Search, SearchAnswered and Invitation. FightHandshake stays out because no
        // dialog is tapped for it: the client connects to the fight server again on its own.
        if (moment is > Moment.None and < Moment.FightHandshake)
            Recover(game, moment);
        if (moment == Moment.FightConnectAnswered)
            SearchAgain(game);
        game.WaitFor<PreFight>(Duelling.Patience);
        if (moment is Moment.Category or Moment.CategoryAnswered)
        {
            // The pick only counts while the server is in its category phase, so the tap waits for
            // that phase and not just for the scene.
            game.WaitUntil(() => fights.Phase is CategoryPick, Duelling.Patience);
            game.Tap(game.WaitFor<Countdown>().CategoryButtons[1]);
            Recover(game, moment);

            // Cut before it was heard, the pick is the player's again; after, the server makes the subcategory's by itself.
            game.Wait(1);
            if (moment == Moment.Category)
                game.OpenRound();
        }
        else
        {
            game.OpenRound();
        }

        // No Recover follows this drop, since the duel goes on over the fight server's connection.
        if (moment == Moment.GameServerMidFight)
            journey.Steering.Drop("game");
        // With the opponent's health at 1, a single choice is enough to bring the result.
        fights.SetHealth(game.PlayerId, opponents: 1);
        game.AnswerChoice();
        if (moment is Moment.Answer or Moment.AnswerAnswered or Moment.Result)
            Recover(game, moment);
        // An answer cut before it was heard has to be given again. On AnswerAnswered the server
        // already has it, so no second one is given.
        if (moment == Moment.Answer)
            game.AnswerChoice();
        game.WaitForResult();
        game.TapKey("home");
        if (moment is Moment.Home or Moment.HomeAnswered)
            Recover(game, moment);

        game.AssertBackHome();
        game.AssertAgreesWithServer();
        // Two connections to the same server are the dropped one and the one that replaced it,
        // which shows that the client did connect again.
        if (moment is Moment.FightHandshake or Moment.GameServerMidFight)
        {
            var server = moment == Moment.FightHandshake ? "fight" : "game";
            Assert.Equal(2, journey.Steering.Traffic().Count(connection => connection.Server == server));
        }
        journey.Server.Do(world =>
        {
            // One fight was fought, and it took one game of energy.
            var player = world.Players[game.PlayerId];
            var tank = world.Get<EnergyFeature>().Of(player);
            // The pairs are compared crosswise, which makes two checks in one: with a capacity of
            // 10, the server must have 9 left and the client must show 9 too.
            Assert.Equal((tank.Capacity - 1, tank.Remaining), (tank.Remaining, game.Game.EnergyComponent.GamesRemaining));
            Assert.Single(world.Get<FightRecordsFeature>().HistoryOf(player));
        });
    }

    /// <summary>
    /// None and GameServerMidFight match no case, so nothing is armed for them. The cuts at calls
    /// wait for a call by name, while Invitation and Result wait for an event on the server and cut
    /// the connections of the fighters in it.
    /// </summary>
    private static void Arm(Journey journey, Moment moment)
    {
        var steering = journey.Steering;
        switch (moment)
        {
            case Moment.Search or Moment.SearchAnswered:
                steering.CutAtNext("taV/startSearch", moment == Moment.Search ? Cut.Before : Cut.AnswerLost);
                break;
            case Moment.Invitation:
                journey.Server.CutWhen<FightCreated>((world, created) =>
                    created.Fight.Fighters.Select(fighter => world.Sessions.ConnectionOf(fighter.PlayerId)));
                break;
            case Moment.FightHandshake:
                steering.DropAtNext(Handshake);
                break;
            case Moment.FightConnectAnswered:
                steering.LoseAnswerOfNext("taV/connect");
                break;
            case Moment.Category or Moment.CategoryAnswered:
                steering.CutAtNext("taV/category", moment == Moment.Category ? Cut.Before : Cut.AnswerLost);
                break;
            case Moment.Answer or Moment.AnswerAnswered:
                steering.CutAtNext("taV/selectionAnswer", moment == Moment.Answer ? Cut.Before : Cut.AnswerLost);
                break;
            case Moment.Result:
                journey.Server.CutWhen<FightEnded>((_, ended) => ended.Fight.Fighters.Select(fighter => fighter.Connection));
                break;
            case Moment.Home or Moment.HomeAnswered:
                steering.CutAtNext("taV/rematch", moment == Moment.Home ? Cut.Before : Cut.AnswerLost);
                break;
        }
    }

    /// <summary>A fight that could not be joined is called off, and the player, who stayed home, tries again.</summary>
    private static void SearchAgain(JourneyClient game)
    {
        // Being home is not enough: the server must also have let go of the fight, or the new
        // search would meet the old one. The pause after it gives a late dialog time to show
        // before the check that nothing blocks.
        game.WaitUntil(() => game.IsIn(KVScene.MainScene) && game.Journey.Steering.Fights.Phase is null, Duelling.Patience);
        game.Wait(1.5);
        game.AssertNothingBlocks();
        game.SearchForDuel();
    }

    /// <summary>
    /// Ends in the fight, or at home with no fight left on the server. Home with a fight still
    /// running is only a stage on the way back, so the wait goes on. For an early moment, home
    /// means that the search came to nothing and is made again; for a later one it is where the
    /// player belongs.
    /// </summary>
    private static void Recover(JourneyClient game, Moment moment)
    {
        game.TapReconnect(Duelling.Patience);
        var fights = game.Journey.Steering.Fights;
        game.WaitUntil(
            () => game.IsIn(KVScene.Fight) || (game.IsIn(KVScene.MainScene) && fights.Phase is null), Duelling.Patience);
        game.Shot($"back-{game.App.Stage.Scene.Name}");
        if (moment <= Moment.FightConnectAnswered && game.IsIn(KVScene.MainScene))
            game.SearchForDuel();
    }
}

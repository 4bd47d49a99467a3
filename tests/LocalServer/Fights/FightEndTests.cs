/*
 * Follows a fight from its last round to whatever comes after: cups, rewards and records, the
 * rematch, leaving, and a server stop in between. `Knockout` brings a duel to its end in one
 * round, after which both players may still answer the rematch offer. Results are read from the
 * events of each fighter, where the own side always comes first, and from the world or a new
 * sign-in where they have to be stored. `Rewards` empties the queue of the game client, so it
 * returns only what came since it was last called.
 */
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightEndTests : FightTest
{
    [Fact]
    public void A_win_is_paid_once_counted_and_kept()
    {
        var (ann, bob) = Duel(setUpBob: player => player.Cups = 100);
        var end = Knockout(ann, bob);

        // These are the new totals: Ann rises from 0 to 30, and Bob falls from 100 to 80.
        AssertJson("""{"teammates":[30],"opponents":[80]}""", end["cups"]);
        AssertJson("""{"teammates":1,"opponents":0}""", end["streak"]);
        AssertJson("[0,1]", bob.Await("fightEnd")["score"]);
        Assert.Equal([64, 60], Rewards(ann));
        Assert.Equal([21, 25], Rewards(bob));

        // Neither rejoining, nor waiting, nor a restart may pay the win again.
        Rejoin(ann);
        Wait(60);
        Server.Restart();
        var user = SignIn(ann.Account).Call("taV/getContext")["userContext"]!;
        // The gold is 100 at the start plus one reward of 64, and the 60 experience have lifted
        // Ann to level 2.
        Assert.Equal((164, 33, 30, 2), ((int)user["gold"]!, (int)user["gems"]!, (int)user["cups"]!, (int)user["levelInfo"]!["lvl"]!));
        Assert.Equal(1, (int)user["statistics"]!["wins"]!);
        AssertJson("[0,0,0,1,0]", user["statistics"]!["strongCategoryHistogram"]);

        var record = Assert.Single(Server.Do(world => world.Get<FightRecordsFeature>().HistoryOf(world.Players[bob.Id])));
        var question = Assert.Single(record.Questions);
        // The record keeps Bob's 100 cups from before the fight, with the change of -20 beside
        // them.
        Assert.Equal((0, 100, -20), (record.Winner, record.Sides[1].Cups, record.Sides[1].Players[0].CupsDiff));
        // `Order` turns the button Ann pressed into the answer's original position, and the right
        // answer is at 0.
        Assert.Equal(0, question.Order![question.Answers[ann.Id]]);
    }

    [Fact]
    public void A_rematch_takes_energy_restores_health_and_adds_up_the_score_and_rewards()
    {
        var (ann, bob) = Duel();
        Knockout(ann, bob);
        // The first bout took one of Bob's five games, so spending four leaves none and the
        // rematch is refused until he buys one.
        Server.With<EnergyFeature>(bob.Id, (energy, player) => energy.Spend(player, 4));
        Assert.Equal(103, bob.Fail("rematch", true).Code);
        bob.Game.Call("energy/recoverOneGame");
        bob.Call("rematch", true);
        ann.Call("rematch", true);

        Assert.Equal(["ready", "ready", "updateHealth", "beginRematch"], ann.TakeNames());
        // Ann's win raised her level, which refilled her to 5 before the rematch took one. Bob
        // used the only game he had.
        Assert.Equal((4, 0), (GamesLeft(ann), GamesLeft(bob)));
        bob.Await("beginRematch");
        var end = Knockout(bob, ann);

        AssertJson("[1,1]", end["score"]);
        // Ann had won 25 cups in the first bout and drops to 9, while Bob rises from 0 to 26.
        AssertJson("""{"teammates":[26],"opponents":[9]}""", end["cups"]);
        // The last two events carry the sum of both bouts; the range skips the pair from the
        // first.
        Assert.Equal([21 + 64, 25 + 60], Rewards(bob)[^2..]);
    }

    [Fact]
    public void A_bout_that_a_stop_cuts_short_gives_its_energy_back_and_says_so_once_while_one_with_a_result_stays_paid()
    {
        var (ann, bob) = Duel();
        Knockout(ann, bob);
        // Taken after the finished bout, whose energy stays spent. The restart must bring the
        // count back to exactly this.
        var paid = Remaining(ann);
        ann.Call("rematch", true);
        bob.Call("rematch", true);
        ann.Await("beginRematch");
        Assert.Equal(paid - 1, Remaining(ann));

        Server.Restart();
        var game = SignIn(ann.Account);
        var context = game.Call("taV/getContext");
        // The game for the interrupted bout is back, and the context mentions it once; the next
        // context no longer does.
        Assert.Equal((paid, 1), ((int)context["energyInfo"]!["gamesRemaining"]!, (int)context["userContext"]!["energyGivenBack"]!));
        Assert.Null(game.Call("taV/getContext")["userContext"]!["energyGivenBack"]);
        // Only the bout with a result enters the history.
        Assert.Single(Server.Do(world => world.Get<FightRecordsFeature>().HistoryOf(world.Players[ann.Id])));

        // A second stop finds nothing more to give.
        Server.Restart();
        Assert.Equal(paid, GamesLeft(new RawFighter(Server, ann.Account, SignIn(ann.Account))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_who_goes_home_hears_no_more_and_the_other_is_told(bool saysSo)
    {
        var (ann, bob) = Duel();
        Knockout(ann, bob);
        if (saysSo)
            ann.Call("rematch", false);
        else
            ann.Game.Call("taV/getContext");

        AssertJson($$"""{"playerId":"{{ann.Id}}","ready":false}""", bob.Await("ready"));
        Assert.Equal("opponentLeft", bob.Fail("rematch", true).Key);
        // A taunt is still accepted, but must not reach Ann, whose queue is checked at the end.
        bob.Call("taunt", "wellPlayed");
        bob.Await("sessionEnd");
        Assert.Empty(ann.Take());
    }

    [Theory]
    [InlineData(true, "beginRematch")]
    [InlineData(false, "sessionEnd")]
    public void A_simulated_opponent_answers_the_offer(bool accepts, string sequel)
    {
        Steer.SimulatedPlay(Play.Right);
        Steer.SimulatedRematch(accepts);
        var player = AgainstSimulated();
        // The player gives no answer, so the opponent's right one ends the fight in its first
        // round.
        Steer.SetHealth(player.Id, own: 1);
        player.Await("fightEnd");
        player.Call("rematch", true);
        // The first `ready` is the player's own, and the second is the opponent's answer.
        player.Await("ready");

        Assert.Equal(accepts, (bool)player.Await("ready")["ready"]!);
        player.Await(sequel);
    }

    [Theory]
    [InlineData(true, 25, 4)]
    [InlineData(false, 0, 5)]
    public void Giving_up_pays_only_a_ranked_winner_and_a_friendly_fight_moves_no_cups_or_energy(bool ranked, int cups, int games)
    {
        var (ann, bob) = Duel(ranked);
        ann.Await("selectionSubround");
        bob.Call("capitulate");
        // The fight is already decided when Ann gives up too, so this must not change the winner.
        ann.Call("capitulate");

        var end = ann.Await("fightEnd");
        Assert.Equal((0, 1, cups), ((int)end["winner"]!, (int)end["rematchStatus"]!, (int)end["cups"]!["teammates"]![0]!));
        Assert.Equal(ranked ? [64, 60] : [], Rewards(ann));
        // Bob gets nothing even in a ranked fight, whereas a loser who plays to the end is paid 21
        // and 25.
        Assert.Empty(Rewards(bob));
        Assert.Equal(games, GamesLeft(bob));
    }

    // Asking for the context would take the player home.
    private int Remaining(RawFighter player) =>
        Server.Do(world => world.Get<EnergyFeature>().Of(world.Players[player.Id]).Remaining);

    /// <summary>
    /// Keeps the order of arrival, which is gold before experience for each bout.
    /// </summary>
    private static List<int> Rewards(RawFighter player) =>
        [.. player.Game.TakeEvents().Where(sent => sent.Name is "goldReward" or "expReward").Select(sent => (int)sent.First)];

    /// <summary>The winner picks, and wins the round that ends the bout.</summary>
    private JsonNode Knockout(RawFighter winner, RawFighter loser)
    {
        // With one point of health left, a single wrong answer ends the bout. Only the winner's
        // `fightEnd` is awaited here; the loser's stays queued for the test.
        Steer.SetHealth(loser.Id, own: 1);
        Pick(winner);
        winner.Await("selectionSubround");
        winner.Call("selectionAnswer", Steer.RightButton);
        loser.Call("selectionAnswer", Steer.WrongButton);
        return winner.Await("fightEnd");
    }
}

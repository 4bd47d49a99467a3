/*
 * Covers fights with more than two people: teammates who share a decision, a spectator, and a full
 * fight between simulated players. In a team the first player leads, the others can only suggest,
 * and answers are merged into one result for each side. Start seats the teams and follows each
 * player's invitation, so the tests can talk to the fight at once.
 */
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightTeamTests : FightTest
{
    [Fact]
    public void Teammates_suggest_see_each_other_s_answers_after_their_own_and_are_judged_by_their_average()
    {
        Steer.AskNext(Ask.Number);
        var (ann, amy, bob, ben) = (NewPlayer(), NewPlayer(), NewPlayer(), NewPlayer());
        Start([ann, amy], [bob, ben]);
        // Health adds up over the members, 100 for each.
        Assert.Equal(200, (int)ann.Context["team1"]!["maxHealth"]!);

        amy.Await("categoryPick");
        amy.Call("category", Art);
        AssertJson($$"""{"playerId":"{{amy.Id}}","category":2}""", ann.Await("categorySuggested"));
        Assert.DoesNotContain("categorySuggested", bob.TakeNames());
        // Ann never picks, and when her time is up Amy's suggestion is taken.
        Assert.Equal(Art, (int)ann.Await("categoryPicked")["category"]!);

        ann.Await("numberSubround");
        var right = Steer.RightNumber;
        amy.Take();
        ann.Call("numberAnswer", right, true);
        amy.Call("numberAnswer", right + 20, false);
        // An unconfirmed answer does not yet show Amy what Ann chose, so she cannot copy it and
        // then confirm.
        Assert.Empty(amy.Take());
        amy.Call("numberAnswer", right + 20, true);
        Assert.Equal(right, (int)amy.Take().Single().First["answer"]!);
        // Ann hears of Amy's answer once, when it is confirmed.
        Assert.Equal(right + 20, (int)ann.Take().Single().First["answer"]!);
        bob.Call("numberAnswer", right + 6, true);

        var all = amy.Await("allNumberAnswers");
        Assert.Equal([amy.Id, ann.Id], all["teammates"]!.AsArray().Select(answer => (string)answer!["playerId"]!));
        // Ben gives no answer and is left out, so Bob's number alone is their average.
        Assert.Equal((right + 10, right + 6), ((int)all["teammatesAvg"]!, (int)all["opponentsAvg"]!));
        var result = ben.Await("numberCorrectAnswer");
        // Ann's exact answer halves her team's distance from 10 to 5, which beats Bob's 6. Ben
        // sees the other team as side 1.
        Assert.Equal((1, right + 5), ((int)result["winner"]!, (int)result["opponentsFinalAnswer"]!));
        Assert.InRange(SecondsUntil(ben, "updateHealth"), 5.5, 7);
        Assert.Equal(200 - 24, (int)ann.Await("updateHealth")["opponents"]!);
    }

    [Fact]
    public void A_spectator_is_counted_sees_the_chosen_side_on_the_left_and_cannot_play()
    {
        var (ann, bob) = Duel();
        var spectator = NewPlayer();
        Server.With<FightsFeature>(spectator.Id, (fights, player) => fights.Watch(player, Steer.Fight, side: 1));
        Follow(spectator);

        Assert.True((bool)spectator.Context["watching"]!);
        // Watching side 1 puts Bob on the left, so Ann's pick is later seen as side 1.
        Assert.Equal(bob.Id, (string)spectator.Context["team1"]!["players"]![0]!["playerId"]!);
        Assert.Equal(1, (int)ann.Await("spectators")["spectators"]!);
        Assert.Equal(1, (int)spectator.Await("categoryPick")["side"]!);
        spectator.Fail("capitulate");

        // Asking the game server for the main context takes the spectator out of the fight, and
        // the count falls back to 0.
        spectator.Game.Call("taV/getContext");
        Assert.Equal(0, (int)ann.Await("spectators")["spectators"]!);
    }

    [Fact]
    public void Ten_simulated_players_fight_to_the_end_in_tanks()
    {
        var fight = Server.Do(world =>
        {
            var players = world.Get<SimulatedFightersFeature>().MatchesFor(world.Players.All()[70], count: 10);
            return world.Get<FightsFeature>().Start(new Lineup("Reds", players[..5]), new Lineup("Blues", players[5..]), ranked: true);
        });
        // Fifteen minutes on the server's clock, enough for the fight to end and close.
        Wait(15 * 60);

        Assert.True(fight.InTanks);
        Assert.IsType<Closed>(fight.Phase);
        // Exactly one team is down, since a fight must not end with both at zero.
        Assert.Single(fight.Teams, team => team.Health == 0);
    }
}

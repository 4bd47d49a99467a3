/*
 * Covers what the server offers around fights: the history with its question log, votes on
 * questions, and the show fights that can be watched. The first two tests finish a duel of one
 * question with `WinOneRound` and then read it from each player's side. The log is asked for by
 * position in the history last sent to that client, so `taV/getFightsHistory` has to come first.
 * The show fights depend on viewers and on time, which is moved with `Wait`.
 */
using Tarvimex.LocalServer.Fights;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class CompetitionServerTests : FightTest
{
    private int RunningFights => Server.Do(world => world.Get<FightsFeature>().Running.Count);

    [Fact]
    public void EachPlayerReadsTheLogFromTheirOwnSideAndByTheListTheyWereSent()
    {
        var (ann, bob) = Duel(setUpBob: player => player.Cups = 100);
        var right = WinOneRound(ann, bob);
        var row = Assert.Single(bob.Game.Call("taV/getFightsHistory")["fights"]!.AsArray())!;
        Assert.Equal((bob.Id, ann.Id), ((string)row["left"]!["playerId"]!, (string)row["right"]!["playerId"]!));
        Assert.Equal((false, -20), ((bool)row["win"]!, (int)row["cupsDiff"]!));

        // Adds a newer fight after Bob was sent his list. Position 0 must still mean the fight he
        // saw there.
        Start([bob], [ann]);
        ann.Call("capitulate");
        var question = Assert.Single(bob.Game.Call("taV/getFightLog", 0).AsArray())!;
        // From Bob's side the winner is 2, the opponent, whose answer was the right button.
        Assert.Equal((2, right), ((int)question["main"]!["winner"]!, (int)question["aux"]!["enemyAnswer"]!));
        // Bob's list had one row, so position 1 doesn't exist for him although he has two fights
        // by now.
        bob.Game.Fail("taV/getFightLog", 1);
    }

    [Fact]
    public void VotesAddUpArePaidOnceAndComeOnlyFromThoseWhoWereAsked()
    {
        var (ann, bob) = Duel();
        WinOneRound(ann, bob);
        ann.Game.Call("taV/getFightsHistory");
        var id = (int)ann.Game.Call("taV/getFightLog", 0)[0]!["main"]!["id"]!;
        // Read before the first vote, so that the payment can be measured at the end.
        var gold = Server.Player(ann.Id).Gold;

        (RawFighter Voter, string Call, int Rating, int Vote)[] steps =
        [
            (ann, "upvote", 1, 1), (ann, "upvote", 1, 1), (bob, "upvote", 2, 1), (ann, "cancelDownvote", 2, 1),
            (ann, "downvote", 0, -1), (ann, "cancelDownvote", 1, 0), (ann, "upvote", 2, 1),
        ];
        // A repeated vote changes nothing, and neither does cancelling a downvote that isn't
        // there. Going from up to down takes two off the rating: 2 to 0.
        foreach (var (voter, call, rating, vote) in steps)
        {
            var answer = voter.Game.Call($"questions/{call}", id);
            Assert.Equal((rating, vote), ((int)answer["rating"]!, (int)answer["vote"]!));
        }

        // Ann's upvote was counted a second time after her downvote, but the 5 gold came only
        // once.
        Assert.Equal(gold + 5, Server.Player(ann.Id).Gold);
        Join().Client.Fail("questions/upvote", id);
        ann.Game.Fail("questions/report", id, "  ");
    }

    [Fact]
    public void ShowFightsRunOnlyWhileSomebodyLooks()
    {
        var (looker, spectator) = (Join().Client, NewPlayer());
        Assert.Equal(0, RunningFights);
        // Nothing runs until somebody asks for the list; this call starts the fights, and the next
        // one reads them.
        looker.Call("taV/rankedFightsTop", 0);
        var top = looker.Call("taV/rankedFightsTop", 0)["top"]!.AsArray();
        Assert.Equal((4, 4), (top.Count, RunningFights));

        Steer.SimulatedPlay(Play.Silent);
        spectator.Game.Call("taV/startWatchingGame", new { playerId = (string)top[0]!["right"]!["playerId"]! });
        Follow(spectator);
        Assert.Equal((string)top[0]!["right"]!["name"]!, (string)spectator.Context["team1"]!["name"]!);

        // After 181 seconds the fights nobody watches have ended, and only the spectator's is
        // left.
        Wait(181);
        Assert.Equal(1, RunningFights);
        Assert.Equal("fightIsOver", looker.Fail("taV/startWatchingGame", new { fightId = (string)top[1]!["id"]! }).Key);
        // Asking for the context takes the spectator away from the fight, so it ends in its turn.
        spectator.Game.Call("taV/getContext");
        Wait(181);
        Assert.Equal(0, RunningFights);
    }

    /// <summary>Ends the duel, and gives the right button of its only question.</summary>
    private int WinOneRound(RawFighter winner, RawFighter loser)
    {
        // A text question has buttons to press, and with one point of health left to the winner's
        // opponents, a single lost round ends the fight.
        Steer.AskNext(Ask.Text);
        Steer.SetHealth(winner.Id, opponents: 1);
        Pick(winner);
        winner.Await("selectionSubround");
        var right = Steer.RightButton;
        loser.Call("selectionAnswer", Steer.WrongButton);
        winner.Call("selectionAnswer", right);
        winner.Await("fightEnd");
        return right;
    }
}

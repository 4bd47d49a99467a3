/*
 * Checks which achievements a finished fight counts for winners and losers. Each test plays a
 * short fight between new players to fightEnd, then CountedFor reads the progress from the game
 * server's context and names what stands at exactly 1. New players make that number mean "counted
 * once in this fight".
 */
using Tarvimex.LocalServer.Achievements;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightRewardsAchievementsTests : FightTest
{
    [Theory]
    [InlineData(Ask.Number, true, 5, "Professional Nerd Pretender Unstoppable Regicide Sniper Untouchable")]
    [InlineData(Ask.Map, false, 1, "Professional Nerd Unstoppable Expert")]
    public void A_duel_counts_answers_for_both_and_the_win_for_one(Ask tieBreak, bool ranked, int bobLevel, string counted)
    {
        Steer.AskNext(Ask.Text, tieBreak);
        var (ann, bob) = Duel(ranked, setUpBob: player => player.Level = bobLevel);
        Pick(ann);
        // One point of health makes the tie break decide the fight. The 99 in the unranked row
        // means Ann is no longer unhurt, and Untouchable is missing there.
        Steer.SetHealth(ann.Id, own: ranked ? null : 99, opponents: 1);
        ann.Await("selectionSubround");
        var right = Steer.RightButton;
        ann.Call("selectionAnswer", right);
        // Two right answers force the tie break and count Nerd for both, the loser included.
        bob.Call("selectionAnswer", right);

        if (tieBreak == Ask.Number)
        {
            ann.Await("numberSubround");
            bob.Call("numberAnswer", Steer.RightNumber + 1, true);
            ann.Call("numberAnswer", Steer.RightNumber, true);
        }
        else
        {
            ann.Await("mapSubround");
            var place = Steer.RightPlace;
            // The antipode is the farthest place on the globe, so Ann's exact answer must win.
            bob.Call("mapAnswer", place.Antipode.Info(), true);
            ann.Call("mapAnswer", place.Info(), true);
        }

        ann.Await("fightEnd");
        Assert.Equal((counted, "Nerd"), (CountedFor(ann), CountedFor(bob)));
    }

    [Fact]
    public void A_team_win_counts_for_every_member()
    {
        RawFighter[] winners = [NewPlayer(), NewPlayer()];
        RawFighter[] losers = [NewPlayer(player => player.Level = 9), NewPlayer()];
        Start(winners, losers, ranked: false);
        Pick(winners[0]);

        // One member's capitulation ends the fight for the whole team. No question has been
        // answered by then, so Nerd is not among the winners' achievements.
        losers[0].Call("capitulate");
        winners[0].Await("fightEnd");

        Assert.All(winners, winner => Assert.Equal("Professional Unstoppable Alpha Untouchable", CountedFor(winner)));
    }

    private static string CountedFor(RawFighter fighter)
    {
        var progress = fighter.Game.Call("taV/getContext")["userContext"]!["achievements"]!["progress"]!;
        // Progress is indexed by the enum's numbers, and GetValues goes in that order, so the
        // expected strings must list the names likewise. Something counted twice would drop out
        // just like something not counted.
        var countedOnce = Enum.GetValues<Achievement>().Where(which => (int)progress[(int)which]! == 1);
        return string.Join(' ', countedOnce.Except([Achievement.Legacy]));
    }
}

/*
 * Starts searches and a duel, makes the store refuse writes, and moves the clock through the
 * retries of the scheduled turns. Each test then checks three things: what the players were told,
 * which fights the server still holds, and how many faults were reported. Faults empties the
 * server's list of them, so each count covers only the time since the last one. The store is
 * mended before the end to show that play goes on.
 */
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Storage;

namespace Tarvimex.Tests.LocalServer.Fights;

/// <summary>Scheduled turns that the store refuses: they are tried again, and those that keep failing say so.</summary>
public sealed class ResilienceServerDiskFightsTests : FightTest
{
    [Fact]
    public void A_match_that_the_store_refuses_is_tried_again_and_made_once_it_takes_writes()
    {
        var player = NewPlayer();
        player.Game.Call("taV/startSearch", 0);
        player.Game.TakeEvents();
        Server.Break(StoreFault.ReadOnly);

        // The match is first tried at 3 and then after pauses of 1 and 2, so tries fall at 3, 4
        // and 6: three faults.
        Wait(3 + 1 + 2);
        Assert.Empty(player.Game.TakeEvents());
        Assert.Equal(3, Faults());
        // A refused try must not leave a half-made fight behind in memory.
        Assert.Empty(Server.Do(world => world.Get<FightsFeature>().Running));

        Server.Break(StoreFault.None);
        // The next pause is 4, so the fourth try, at 10, is the first that can be kept.
        Wait(4);
        Assert.Equal(["energyInfo", "searchStatus", "connectToFightServer"], Follow(player));
        Assert.Single(Server.Do(world => world.Get<FightsFeature>().Running));
        // Of five games one is paid, though the match took four tries.
        Assert.Equal(4, GamesLeft(player));
    }

    [Fact]
    public void A_match_that_keeps_failing_ends_the_search_as_a_fight_that_will_not_come_and_a_later_one_is_made()
    {
        var player = NewPlayer();
        player.Game.Call("taV/startSearch", 0);
        player.Game.TakeEvents();
        Server.Break(StoreFault.ReadOnly);

        // Stops one short of the sixth try, which falls at 3 + 1 + 2 + 4 + 8 + 16 = 34, so the
        // player has heard nothing yet.
        Wait(3 + 1 + 2 + 4 + 8 + 15);
        Assert.Empty(player.Game.TakeEvents());
        Wait(1);
        var told = player.Game.TakeEvents();
        Assert.Equal(6, Faults());
        Assert.Equal(["searchStatus", "failedToStartFight"], told.Select(sent => sent.Name));
        Assert.Equal("0", told[0].First.ToJsonString());
        // Long enough to show that a search that was given up is neither tried nor reported again.
        Wait(60);
        Assert.Empty(player.Game.TakeEvents());

        Server.Break(StoreFault.None);
        player.Game.Call("taV/startSearch", 0);
        Wait(3);
        Assert.Contains("connectToFightServer", Follow(player));
    }

    [Fact]
    public void A_fight_whose_result_the_store_refuses_sends_both_fighters_home()
    {
        var (ann, bob) = Duel();
        // With one health left, a single wrong answer decides the fight.
        Steer.SetHealth(bob.Id, own: 1);
        Pick(ann);
        ann.Await("selectionSubround");
        // Broken only once the question is out, so that the turn refused is the one that settles
        // the answers.
        Server.Break(StoreFault.ReadOnly);
        ann.Call("selectionAnswer", Steer.RightButton);
        bob.Call("selectionAnswer", Steer.WrongButton);

        foreach (var fighter in new[] { ann, bob })
        {
            fighter.Await("sessionEnd");
            Assert.Contains("failedToStartFight", fighter.Game.TakeEvents().Select(sent => sent.Name));
        }

        // The step, and the first try to give the bout's energy back.
        Assert.Equal(2, Faults());
        Assert.Null(Server.Do(world => world.Get<FightsFeature>().SeatOf(ann.Id)));

        // The bout has no result, so its energy comes back once the store keeps it again.
        Server.Break(StoreFault.None);
        Wait(60);
        Assert.Equal(5, GamesLeft(ann));
        // The cast to a nullable number lets contexts without this key pass by as null instead of
        // throwing.
        Assert.Contains(ann.Game.TakeEvents(), sent => sent.Name == "updatePlayerContext" && (int?)sent.First["energyGivenBack"] == 1);
    }

    private int Faults()
    {
        var count = 0;
        while (Server.TakeFault() is { } fault)
        {
            Assert.IsType<StoreException>(fault);
            count++;
        }

        return count;
    }
}

/*
 * Follows players from the search on the game server to the fight server, and checks who is
 * matched, refused or given energy back. The search runs on the server's clock, so tests must let
 * time pass with Wait before a match can appear. Follow without patience then expects the
 * invitation to be there already.
 */
using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Tests.LocalServer.Fights;

public sealed class FightSearchTests : FightTest
{
    [Fact]
    public void Two_who_search_meet_each_other_and_each_is_on_the_left()
    {
        var (ann, bob) = (NewPlayer(), NewPlayer());
        ann.Game.Call("taV/startSearch", 0);
        Wait(5);
        bob.Game.Call("taV/startSearch", 0);
        Assert.Equal(1, (int)bob.Game.TakeEvents().Single().First);
        Wait(1);

        Assert.Equal(["energyInfo", "searchStatus", "connectToFightServer"], Follow(bob));
        Follow(ann);
        Assert.Equal((ann.Id, bob.Id), (Leader(ann, "team1"), Leader(ann, "team2")));
        Assert.Equal((bob.Id, ann.Id), (Leader(bob, "team1"), Leader(bob, "team2")));
        Assert.Equal(0, (int)bob.Context["stage"]!["name"]!);
        // Bob joined first, so he hears Ann come online, and the fight begins only after that.
        Assert.Equal(["playerOnline", "beginFight"], bob.TakeNames());

        static string Leader(RawFighter player, string team) => (string)player.Context[team]!["players"]![0]!["playerId"]!;
    }

    [Fact]
    public void A_search_that_is_stopped_or_abandoned_finds_nobody_and_one_without_energy_is_refused()
    {
        var (stopped, gone, tired) = (NewPlayer(), NewPlayer(), NewPlayer());
        stopped.Game.Call("taV/startSearch", 0);
        stopped.Game.Call("taV/stopSearch");
        gone.Game.Call("taV/startSearch", 0);
        gone.Game.Call("auth/signOut");
        Server.With<EnergyFeature>(tired.Id, (energy, player) => energy.Spend(player, 5));

        var refusal = tired.Game.Fail("taV/startSearch", 0);
        // Longer than the few seconds between tries, so the two abandoned searches would have met
        // by now if they were still running.
        Wait(10);

        Assert.Equal((103, 2), (refusal.Code, (int)refusal.Data!["price"]!));
        // The search status is 1 when it starts and 0 when it stops.
        Assert.Equal([1, 0], stopped.Game.TakeEvents().Select(sent => (int)sent.First));
        Assert.Null(Steer.Phase);
    }

    [Fact]
    public void A_fight_that_someone_never_joins_is_called_off_and_costs_nothing()
    {
        var (ann, bob) = (NewPlayer(), NewPlayer());
        ann.Game.Call("taV/startSearch", 0);
        bob.Game.Call("taV/startSearch", 0);
        Wait(1);
        Follow(ann);
        // A game is paid for when the fight is made, before it is known whether everyone joins.
        Assert.Equal(4, GamesLeft(ann));

        ann.Await("sessionEnd");
        Assert.Contains("failedToStartFight", ann.Game.TakeEventNames());
        // Both get their game back, Bob too, although he is the one who stayed away.
        Assert.Equal((5, 5), (GamesLeft(ann), GamesLeft(bob)));
    }

    [Fact]
    public void Sound_questions_can_be_switched_on_from_their_level()
    {
        var (novice, adept) = (NewPlayer(), NewPlayer(player => player.Level = 3));

        novice.Game.Fail("taV/setAudioInFight", true);
        // Switching off is allowed at a level where switching on is refused.
        novice.Game.Call("taV/setAudioInFight", false);
        adept.Game.Call("taV/setAudioInFight", true);

        Assert.True((bool)adept.Game.Call("taV/getContext")["userContext"]!["audioInFight"]!);
    }
}

/*
 * Tests the energy that fights use up: it returns with the clock, can be bought with gems and is
 * refilled by a new level. Energy is spent directly in the world through `Spend`, while recovery
 * is read from context answers and `energyInfo` events. `GamesPushed` empties the client's queue,
 * so each reading covers only what was sent since the one before.
 */
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

public sealed class EnergyTests : ServerTest
{
    [Fact]
    public void Games_come_back_by_the_clock_while_away_and_are_pushed_while_here()
    {
        var account = Server.AddAccount();
        var start = Server.World.Now;
        Spend(account.PlayerId, 4);
        Server.Restart();
        // One of five games is left, and one returns every six minutes. After 13 minutes two are
        // back, at 6 and 12, which makes 3, and the next is due 18 minutes after the start.
        Server.Clock.Advance(TimeSpan.FromMinutes(13));

        var client = SignIn(account);
        var info = client.Call("taV/getContext")["energyInfo"]!;
        Assert.Equal(3, (int)info["gamesRemaining"]!);
        AssertJson($$"""{"fillOneTime":360000,"timerEnd":{{start + 18 * 60_000}}}""", info["recovering"]);

        // Stops one millisecond short of the 18 minutes, so nothing may be pushed yet.
        Server.Clock.Advance(TimeSpan.FromMinutes(5) - TimeSpan.FromMilliseconds(1));
        Assert.Empty(GamesPushed(client));
        Server.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.Equal([4], GamesPushed(client));
        Server.Clock.Advance(TimeSpan.FromHours(1));
        // An hour would be enough for ten games, but the count stops at five and no further event
        // follows.
        Assert.Equal([5], GamesPushed(client));
    }

    /// <summary>
    /// Each game costs 2 gems. A request for 99 is cut to the four that are missing, so it costs 8,
    /// the same as all of them.
    /// </summary>
    [Theory]
    [InlineData("OneGame", 2, 2)]
    [InlineData("SeveralGames", 4, 3, 2)]
    [InlineData("SeveralGames", 8, 5, 99)]
    [InlineData("AllGames", 8, 5)]
    public void Recovery_costs_what_was_quoted(string amount, int price, int gamesAfter, int games = 0)
    {
        var (client, playerId) = Join();
        Spend(playerId, 4);
        // Drops the event caused by the spending, which leaves only the one from the recovery to
        // compare.
        client.TakeEvents();

        Assert.Equal(price, (int)client.Call($"energy/get{amount}RecoveryPrice", games));
        Assert.Equal(30 - price, (int)client.Call($"energy/recover{amount}", games)["gems"]!);
        Assert.Equal([gamesAfter], GamesPushed(client));
    }

    [Fact]
    public void An_empty_tank_refuses_fights_until_it_is_paid_for_or_a_level_refills_it()
    {
        var (client, playerId) = Join(player => player.Gems = 1);
        Spend(playerId, 5);

        var refusal = Assert.Throws<Refusal>(() => Spend(playerId, 1));
        // The refusal carries the price of one game, so the client can offer it.
        Assert.Equal((103, """{"price":2}"""), (refusal.Code, Json.Text(refusal.Details)));
        Assert.Equal(302, client.Fail("energy/recoverOneGame").Code);
        // A negative amount is refused, as it would otherwise give a negative price.
        Assert.Equal(17, client.Fail("energy/recoverSeveralGames", -3).Code);

        Server.With<LevelsFeature>(playerId, (levels, player) => levels.AddExp(player, 50));
        // The queue was not read before: 0 comes from the spending and 5 from the refill. The
        // refused purchases pushed nothing.
        Assert.Equal([0, 5], GamesPushed(client));
    }

    [Fact]
    public void Infinite_energy_never_runs_out()
    {
        var (client, playerId) = Join();
        Server.With<EnergyFeature>(playerId, (energy, player) => energy.ChangeType(player, EnergyType.Infinite));
        Spend(playerId, 500);

        // -1 stands for "no limit" in both counts, and spending 500 games leaves it there.
        AssertJson("""{"type":4,"maxGames":-1,"gamesRemaining":-1,"recovering":null}""", client.TakeEvents()[^1].First);
    }

    private static List<int> GamesPushed(RawClient client) =>
        [.. client.TakeEvents().Where(sent => sent.Name == "energyInfo").Select(sent => (int)sent.First["gamesRemaining"]!)];

    private void Spend(string playerId, int games) =>
        Server.With<EnergyFeature>(playerId, (energy, player) => energy.Spend(player, games));
}

/*
 * Covers the rankings by cups: which league a player belongs to, the country's top list and the
 * end of a season with its rewards. Players are set up with chosen cups, and the answers are read
 * as a client sees them. The season test steers the clock and restarts the server, so its steps
 * depend on the dates reached.
 */
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Leagues;

namespace Tarvimex.Tests.LocalServer;

public sealed class LeagueTests : ServerTest
{
    /// <summary>
    /// The pairs lie on either side of a border: 100 cups open league 1, and 1200 open league 4.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(1199, 3)]
    [InlineData(1200, 4)]
    public void APlayerIsInTheTopOfOneLeague(int cups, int league)
    {
        var (client, id) = Join(player => player.Cups = cups);

        // Asks for all five leagues, so that a player listed in two of them would fail the test as
        // well.
        var leagues = Enumerable.Range(0, 5).Where(asked => Top(client.Call("taV/getLeagueInfo", asked)).Any(row => IdOf(row) == id));

        Assert.Equal([league], leagues);
        client.Fail("taV/getLeagueInfo", 5);
    }

    [Fact]
    public void APlayerBelowTheHundredFollowsItWithTwoNeighbours()
    {
        // The extra cup puts even a player who had none above a newcomer without cups.
        Server.Do(world => world.Players.All().Take(120).ToList().ForEach(player => (player.Flag, player.Cups) = ("IS", player.Cups + 1)));
        var (client, id) = Join(player => player.Flag = "IS");

        var top = Top(client.Call("taV/countryTop"));

        // The first hundred, then the player at 121 with the two places just above: 103 rows.
        Assert.Equal([.. Enumerable.Range(1, 100), 119, 120, 121], top.Select(row => (int)row!["position"]!));
        Assert.Equal(top.Select(row => (int)row!["cups"]!).OrderDescending(), top.Select(row => (int)row!["cups"]!));
        Assert.Equal(id, IdOf(top[^1]));
    }

    [Fact]
    public void ASeasonEndsOnceAndRewardsThatAreNotTakenAddUp()
    {
        var winner = Server.AddAccount(player => (player.Name, player.Cups) = ("Ada", 9000));
        var second = Server.AddAccount(player => player.Cups = 8000);
        var beginner = Server.AddAccount();

        // From 10 March this leads to 1 April, so the March season is over.
        Server.Clock.Advance(TimeSpan.FromDays(22));
        Server.Restart();
        Assert.Equal([new(100, 1), new(60, 2), null], new[] { winner, second, beginner }.Select(Reward));

        // April ends while the server is off, and it sleeps through May and June.
        Server.Do(world => world.Schedule.Cancel(world.Get<SeasonsFeature>()));
        Server.Clock.Advance(TimeSpan.FromDays(95));
        Server.Restart();
        // March and April give 100 each. May and June, slept through, add nothing and are missing
        // from the past seasons below.
        Assert.Equal(new(200, 1), Reward(winner));

        var info = SignIn(winner).Call("taV/getLeagueInfo", 4);
        Assert.Equal("July 2026", (string?)info["currentSeasonName"]);
        var past = info["previousSeasons"]!.AsArray();
        Assert.Equal(["December 2025", "January 2026", "February 2026", "March 2026", "April 2026"], past.Select(s => (string?)s!["name"]));
        AssertJson("""{"name":"Ada","cups":9000}""", past[^1]!["top"]![0]);
    }

    private static JsonArray Top(JsonNode answer) => answer["top"]!.AsArray();

    private static string? IdOf(JsonNode? row) => (string?)row!["playerId"];

    /// <summary>
    /// Gives null for a player without this reward, as the beginner is.
    /// </summary>
    private GratitudeReward? Reward(SeededAccount account) =>
        Server.Do(world => world.Get<GratitudeFeature>().Of(world.Players[account.PlayerId]).GetValueOrDefault("monthTop"));
}

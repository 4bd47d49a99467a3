/*
 * Follows one daily round whose answers are refused by the store and then delivered several times
 * in different ways. Each delivery is told which answers it counted, which were counted before and
 * which came too late. The player's standing is read before and after, to show that refused
 * answers leave nothing and repeated ones add nothing. The deliveries build on each other, so
 * their order matters.
 */
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Storage;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

/// <summary>Daily answers that the store refuses count nothing, and count once when they come again.</summary>
public sealed class ResilienceServerDiskDailyTests : ServerTest
{
    /// <summary>
    /// Has to name the day on the test server's clock, or the round's answers would be late.
    /// </summary>
    private const string Today = "daily-2026-03-10";
    private const int ClientId = 7;

    [Fact]
    public void Answers_refused_by_the_store_count_once_when_delivered_again_and_a_repeat_is_told_as_counted()
    {
        var (client, playerId) = Join(player => player.Level = 2);
        JsonNode[] asked = [.. client.Call("daily/startRound", Today, ClientId)["questions"]!.AsArray().OfType<JsonNode>()];
        // Answers each question with its own correct option, so the final rating is known.
        var reports = asked.Select(question => new { id = (int)question["id"]!, answers = new[] { (int)question["correct"]! } }).ToList();
        var ids = reports.ConvertAll(report => report.id);
        var (first, rest, all) = (ids[0], string.Join(",", ids.Skip(1)), string.Join(",", ids));

        Server.Break(StoreFault.ReadOnly);
        Assert.Equal(Router.NotKept, client.Fail("daily/answer", Today, ClientId, reports[0]).Key);
        Assert.Equal(Router.NotKept, client.Fail("daily/finishRound", Today, ClientId, reports).Key);
        Server.Break(StoreFault.None);
        // Each of the two refused calls reports a fault of its own.
        Assert.IsType<StoreException>(Server.TakeFault());
        Assert.IsType<StoreException>(Server.TakeFault());
        Assert.Equal((0, 0.0), Standing());

        AssertJson($$"""{"counted":[{{first}}],"countedAlready":[],"late":[]}""", client.Call("daily/answer", Today, ClientId, reports[0]));
        // The first answer was counted by the call before, so only the others are new.
        AssertJson($$"""{"counted":[{{rest}}],"countedAlready":[{{first}}],"late":[]}""", client.Call("daily/answers", Today, ClientId, reports));
        AssertJson($$"""{"counted":[],"countedAlready":[{{all}}],"late":[]}""", client.Call("daily/finishRound", Today, ClientId, reports));
        // The same question under yesterday's name is late, although today's round has already
        // counted it.
        var yesterday = client.Call("daily/answers", "daily-2026-03-09", ClientId, reports.Take(1));
        AssertJson($$"""{"counted":[],"countedAlready":[],"late":[{{first}}]}""", yesterday);
        // One round in all, though the answers came in three deliveries after the store was
        // mended.
        Assert.Equal((1, 5.0), Standing());

        (int PlayedRounds, double Rating) Standing() => Server.Do(world =>
        {
            var tournaments = world.Get<TournamentsFeature>();
            // Reads the entry for the server's current day.
            var entry = tournaments.EntryOf(world.Players[playerId], tournaments.Today);
            return (entry.PlayedRounds, entry.Rating);
        });
    }
}

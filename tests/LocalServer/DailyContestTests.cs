/*
 * Plays the daily contest through client calls: starting a round, reporting answers singly, in
 * lists or at the finish, and reading the standing. The server hands out questions with their
 * right answers, and the client reports what was chosen, so reports may come late, twice or in
 * overlapping lists and must count once. `Start`, `Right`, `Wrong` and `Report` build such
 * traffic, and `Play` runs a perfect round. Prices, waits and days are checked by moving the
 * server's clock.
 */
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Storage;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

public sealed class DailyContestTests : ServerTest
{
    /// <summary>
    /// The id contains the date, so it fits only while the server's clock is on that day; a test
    /// that passes midnight has to name the next one.
    /// </summary>
    private const string Today = "daily-2026-03-10";
    private const int ClientId = 7;

    [Fact]
    public void ReportsAreMergedAndTheFirstWordOnAQuestionHolds()
    {
        var (client, playerId) = Join(player => player.Level = 2);
        var asked = Start(client);
        client.Call("daily/answers", "", ClientId, null);
        // A report lists the attempts in order, here a wrong one and then the right one, which
        // earns half a point.
        client.Call("daily/answer", Today, ClientId, Report(asked[0], Wrong(asked[0]), Right(asked[0])));
        // This comes under another client id; the total below still gives `asked[1]` its full
        // point.
        client.Call("daily/answers", Today, ClientId + 1, new[] { Report(asked[1], 0) });
        // An empty list of attempts doesn't undo the earlier report on `asked[0]`, but marks
        // `asked[2]` as played without a point.
        client.Call("daily/answers", Today, ClientId, new[] { Report(asked[0]), Report(asked[1], Right(asked[1])), Report(asked[2]) });

        var continued = client.Call("daily/startRound", Today, ClientId);
        // The points are 0.5 for the second attempt, 1 for the first and 0 for no answer, 1.5 in
        // all. Starting again continues the round and returns only the two questions left.
        Assert.Equal((3, 15, 1.5), ((int)continued["playedAmount"]!, (int)continued["totalAmount"]!, (double)continued["points"]!));
        AssertJson(new JsonArray(asked[3].DeepClone(), asked[4].DeepClone()).ToJsonString(), continued["questions"]);
        // Four attempts on one question are refused, and the question stays open for the finish.
        client.Fail("daily/answer", Today, ClientId, Report(asked[4], 0, 1, 2, 3));

        // Claims all five as right, but only the last two are new: 1.5 + 2 = 3.5. The second
        // finish, without reports, must not count another round.
        client.Call("daily/finishRound", Today, ClientId, asked.Select(question => Report(question, Right(question))));
        client.Call("daily/finishRound", Today, ClientId, Array.Empty<object>());
        var standing = client.Call("daily/getActive")["player"]!;
        Assert.Equal((3, 1, 3.5), ((int)standing["roundStatus"]!, (int)standing["playedRounds"]!, (double)standing["rating"]!));
        // A round costs two games of energy, and continuing it costs nothing more.
        Server.With<EnergyFeature>(playerId, (energy, player) => Assert.Equal(2, energy.Of(player).Missing));
        Server.With<DailyHistoryFeature>(playerId, (history, player) =>
            Assert.Equal([0, 0, null, 0, 0], Assert.Single(history.HistoryOf(player)).Questions.Select(question => question.Winner)));
    }

    [Fact]
    public void ARoundNeedsTheLevelTheEnergyAndTheEndOfTheWait()
    {
        var (novice, _) = Join();
        Assert.Equal("dailyRoundUnavailable", novice.Fail("daily/startRound", Today, ClientId).Key);

        // Nine gems pay for one skip at five gems, but not for a second.
        var (client, _) = Join(player => (player.Level, player.Gems) = (2, 9));
        Play(client);
        Assert.Equal("dailyRoundUnavailable", client.Fail("daily/startRound", Today, ClientId).Key);
        AssertJson("""{"gems": 4}""", client.Call("daily/skipRoundCooldown", Today));
        // No wait is left to skip, so nothing is charged.
        AssertJson("""{"gems": 4}""", client.Call("daily/skipRoundCooldown", Today));
        Play(client);
        Assert.Equal("notEnoughGems", client.Fail("daily/skipRoundCooldown", Today).Key);

        Server.Clock.Advance(TimeSpan.FromMinutes(20));
        Play(client);
        Server.Clock.Advance(TimeSpan.FromMinutes(20));
        // The wait is over again, yet a fourth round is refused: three are the limit for a day.
        Assert.Equal("dailyRoundUnavailable", client.Fail("daily/startRound", Today, ClientId).Key);

        var (tired, tiredId) = Join(player => player.Level = 2);
        // One game is left of five, too little for a round that takes two.
        Server.With<EnergyFeature>(tiredId, (energy, player) => energy.Spend(player, 4));
        Assert.Equal(Refusal.NoEnergy, tired.Fail("daily/startRound", Today, ClientId).Code);
    }

    [Fact]
    public void TheLastHourShowsTheResultAndTheSeriesAddsUpTheWeek()
    {
        var account = Server.AddAccount(player => player.Level = 2);
        Play(SignIn(account));
        // The clock is now in the contest's last hour, when the result is shown and no round can
        // start.
        Server.Clock.Advance(TimeSpan.FromHours(11));
        var client = SignIn(account);
        Assert.Equal(0, (int)client.Call("daily/getActive")["tournament"]!["status"]!);
        Assert.Null(client.Call("taV/getContext")["activeTournament"]);
        Assert.Equal("dailyIsOver", client.Fail("daily/startRound", Today, ClientId).Key);

        // One hour more reaches the next day and its contest, which belongs to the same series.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        client = SignIn(account);
        var tournament = client.Call("daily/getActive")["tournament"]!;
        Assert.NotEmpty(tournament["playersTop"]!.AsArray());
        Play(client, "daily-2026-03-11");

        var own = client.Call("daily/getSeriesTop", (string)tournament["seriesId"]!)["player"]!;
        // Two perfect rounds on two days make 5 + 5 points.
        Assert.Equal((10.0, 2), ((double)own["rating"]!, (int)own["playedRounds"]!));
    }

    /// <summary>Daily answers that the store refuses count nothing, and count once when they come again.</summary>
    [Fact]
    public void Answers_refused_by_the_store_count_once_when_delivered_again_and_a_repeat_is_told_as_counted()
    {
        var (client, playerId) = Join(player => player.Level = 2);
        var asked = Start(client);
        var reports = asked.Select(question => Report(question, Right(question))).ToList();
        var ids = asked.Select(question => (int)question["id"]!).ToList();
        var (first, rest, all) = (ids[0], string.Join(",", ids.Skip(1)), string.Join(",", ids));

        // While the store can't write, the client must learn that nothing was kept, so that it
        // sends the reports again.
        Server.Break(StoreFault.ReadOnly);
        Assert.Equal(Router.NotKept, client.Fail("daily/answer", Today, ClientId, reports[0]).Key);
        Assert.Equal(Router.NotKept, client.Fail("daily/finishRound", Today, ClientId, reports).Key);
        Server.Break(StoreFault.None);
        // Each refused call left one fault on the server, and both are taken here as expected.
        Assert.IsType<StoreException>(Server.TakeFault());
        Assert.IsType<StoreException>(Server.TakeFault());
        // The refused answers must not remain in memory either, or the second delivery would find
        // them counted.
        Assert.Equal((0, 0.0), Standing());

        AssertJson($$"""{"counted":[{{first}}],"countedAlready":[],"late":[]}""", client.Call("daily/answer", Today, ClientId, reports[0]));
        // The list overlaps the single report before it: the first id is told as counted already,
        // and only the other four are new.
        AssertJson($$"""{"counted":[{{rest}}],"countedAlready":[{{first}}],"late":[]}""", client.Call("daily/answers", Today, ClientId, reports));
        AssertJson($$"""{"counted":[],"countedAlready":[{{all}}],"late":[]}""", client.Call("daily/finishRound", Today, ClientId, reports));
        // Reports for a day that has passed are returned as late and add nothing to today's
        // rating.
        var yesterday = client.Call("daily/answers", "daily-2026-03-09", ClientId, reports.Take(1));
        AssertJson($$"""{"counted":[],"countedAlready":[],"late":[{{first}}]}""", yesterday);
        Assert.Equal((1, 5.0), Standing());

        (int PlayedRounds, double Rating) Standing() => Server.Do(world =>
        {
            // Reads the entry from the world itself, so it shows what the server holds in memory
            // whatever it answered.
            var tournaments = world.Get<TournamentsFeature>();
            var entry = tournaments.EntryOf(world.Players[playerId], tournaments.Today);
            return (entry.PlayedRounds, entry.Rating);
        });
    }

    /// <summary>
    /// On a round already begun this returns only the questions not yet reported.
    /// </summary>
    private static JsonNode[] Start(RawClient client, string id = Today) =>
        [.. client.Call("daily/startRound", id, ClientId)["questions"]!.AsArray().OfType<JsonNode>()];

    /// <summary>
    /// `Start` runs while the arguments are evaluated, so the round is started before
    /// `daily/finishRound` is sent. Five right first attempts give 5 points.
    /// </summary>
    private static void Play(RawClient client, string id = Today) =>
        client.Call("daily/finishRound", id, ClientId, Start(client, id).Select(question => Report(question, Right(question))));

    private static int Right(JsonNode question) => (int)question["correct"]!;

    /// <summary>
    /// Wraps round within the four buttons: right 1 gives 2, right 3 gives 0.
    /// </summary>
    private static int Wrong(JsonNode question) => (Right(question) + 1) % 4;

    private static object Report(JsonNode question, params int[] answers) => new { id = (int)question["id"]!, answers };
}

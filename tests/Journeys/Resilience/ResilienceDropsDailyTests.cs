/*
 * Cuts the connection at a call of a daily tournament round and checks that answers, energy and
 * gems come out the same on the client and the server. The tests arm the steering before the step
 * that makes the call, because the cut falls on the next call of that name. They then come home,
 * by the reconnect dialog where one is expected, and read the server's entry for today.
 */
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Fight.Daily;
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Energy;
using static Tarvimex.Tests.Driver.Recovering;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>The connection is cut at a round of the daily tournament: no answer is lost or counted twice.</summary>
public sealed class ResilienceDropsDailyTests
{
    [Theory]
    [InlineData("daily/startRound", Cut.Before, 0)]
    [InlineData("daily/startRound", Cut.AnswerLost, 0)]
    [InlineData("daily/answer", Cut.Before, 5)]
    [InlineData("daily/answer", Cut.AnswerLost, 5)]
    [InlineData("daily/finishRound", Cut.Before, 5)]
    [InlineData("daily/finishRound", Cut.AnswerLost, 5)]
    public void ACutRoundKeepsEveryAnswerOnce(string call, Cut cut, int answered)
    {
        using var journey = new Journey($"ResilienceDaily-{call.Replace('/', '-')}-{cut}");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        game.OpenTournament();
        journey.Steering.CutAtNext(call, cut);
        game.TapNamed("dailyBegin");
        // With startRound cut, answered is 0, so nothing is tapped here and the entry must come
        // out with no answers and no rating.
        AnswerRightly(game, answered);

        // During a round the answers wait in a file, and a round that ends without a connection goes on by the loading scene.
        if (call != "daily/answer")
            game.TapReconnect(Duelling.Patience);
        game.AssertBackHome();
        game.AssertAgreesWithServer();
        var (entry, energy) = journey.Server.Do(world =>
        {
            var (player, tournaments) = (world.Players[game.PlayerId], world.Get<TournamentsFeature>());
            return (tournaments.EntryOf(player, tournaments.Today), world.Get<EnergyFeature>().Of(player).Remaining);
        });
        Assert.Equal(energy, game.Game.EnergyComponent.GamesRemaining);
        // A right answer is worth one point, so five of them give a count of 5 and a rating of 5.
        // A lost answer would leave 4, and one counted twice would make 6.
        Assert.Equal(answered, entry.Answers.Count);
        Assert.Equal(answered, entry.Rating);
        // The file must be gone by now, or the next start would deliver the same answers again.
        Assert.False(File.Exists(game.App.DataPath(FightAnswersSerializer.FileName)));
    }

    [Theory]
    [InlineData(Cut.Before)]
    [InlineData(Cut.AnswerLost)]
    public void SavedAnswersWhoseDeliveryIsCutAreCountedOnce(Cut cut)
    {
        using var journey = new Journey($"ResilienceDailyDelivery-{cut}");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        game.BeginDailyRoundAndAnswerTheFirst();
        // The client marks the second answer by itself while the server is silent, so the wait for
        // +1.00 shows that it was taken before the game restarts.
        journey.Steering.Silent = true;
        game.AnswerDailyNumber(2);
        game.WaitFor("+1.00");
        journey.Steering.Silent = false;

        // The next start delivers the file; the first delivery is cut, and the dialog brings a second.
        journey.Steering.CutAtNext("daily/answers", cut);
        game = game.Restart();
        game.TapReconnect();
        game.AssertBackHome();
        var entry = EntryOf(journey, game.PlayerId);
        Assert.Equal((2, 2.0), (entry.Answers.Count, entry.Rating));
        Assert.False(File.Exists(game.App.DataPath(FightAnswersSerializer.FileName)));
    }

    /// <summary>
    /// The skip costs 5 gems, so 30 remain when the call was never heard, and 25 when only its
    /// answer was lost.
    /// </summary>
    [Theory]
    [InlineData(Cut.Before, 30)]
    [InlineData(Cut.AnswerLost, 25)]
    public void ACutSkipOfTheWaitIsPaidOnceOrNotAtAll(Cut cut, int gems)
    {
        using var journey = new Journey($"ResilienceDailySkip-{cut}");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        game.OpenTournament();
        game.BeginDailyRound();
        AnswerRightly(game, count: 5);

        game.WaitFor<DailyPageView>();
        journey.Steering.CutAtNext("daily/skipRoundCooldown", cut);
        game.TapNamed("dailyCooldown");
        game.Tap("Skip for 5");

        game.TapReconnect();
        game.AssertBackHome();
        game.AssertAgreesWithServer();
        Assert.Equal(gems, journey.Server.Player(game.PlayerId).Gems);
        // Reconnecting does not repeat the skip by itself, so one that was cut before it was heard
        // stays unpaid.
        Assert.Single(journey.Steering.CallsTo("daily/skipRoundCooldown"));
    }

    /// <summary>The round asks a choice, then a number, and so on.</summary>
    private static void AnswerRightly(JourneyClient game, int count)
    {
        // Counting starts at one because odd numbers are choices and even ones are numbers: a
        // count of 5 gives choice, number, choice, number, choice.
        for (var number = 1; number <= count; number++)
        {
            if (number % 2 == 1)
                game.AnswerDailyChoice(number);
            else
                game.AnswerDailyNumber(number);
        }
    }

    private static Entry EntryOf(Journey journey, string playerId) => journey.Server.Do(world =>
        world.Get<TournamentsFeature>().EntryOf(world.Players[playerId], world.Get<TournamentsFeature>().Today));
}

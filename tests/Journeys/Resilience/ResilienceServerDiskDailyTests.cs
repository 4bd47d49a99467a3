/*
 * Breaks the server's store at two moments, during a whole round and during the delivery that
 * follows a restart, and compares two places each time: the answers file on the client and the
 * player's entry on the server. While the store refuses, the file must exist and the entry must
 * not grow; once it takes writes again, the file must go and the entry must hold each answer once.
 * The game delivers by itself, so the tests only let time pass.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Fight.Daily;
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>The server's disk refuses daily answers: the file keeps them, and they count once when the server can keep them.</summary>
public sealed class ResilienceServerDiskDailyTests
{
    [Fact]
    public void ARoundThatTheServerCannotSaveKeepsItsAnswersUntilTheServerTakesThem()
    {
        using var journey = new Journey("ResilienceServerDiskDaily");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        game.OpenTournament();
        game.BeginDailyRound();
        journey.Server.Break(StoreFault.ReadOnly);
        // Plays one full round, which is five questions by the standing checked at the end: 1, 3
        // and 5 are choices, 2 and 4 are numbers.
        for (var number = 1; number <= Tournament.QuestionCount / Tournament.RoundCount; number++)
        {
            if (number % 2 == 1)
                game.AnswerDailyChoice(number);
            else
                game.AnswerDailyNumber(number);
        }

        game.WaitForKey(Router.NotKept);
        game.Shot("round-refused");
        game.WaitForScene(KVScene.MainScene);
        Assert.True(File.Exists(AnswersFile(game)));
        // The player has finished the round on screen, yet the server counts no answer, no round
        // and no rating.
        Assert.Equal((0, 0, 0.0), Standing(game));

        // A new round would ask those questions again, so it waits for them to be delivered.
        game.WaitFor<DailyPageView>();
        game.Wait(1);
        game.TapNamed("dailyBegin");
        game.WaitForKey(Router.NotKept);
        game.ShotLater("continue-refused");
        // The one call is that of the first round, so the refused tap on the button asked the
        // server for no second one.
        Assert.Single(journey.Steering.CallsTo("daily/startRound"));

        journey.Server.Break(StoreFault.None);
        game.Wait(40);
        Assert.False(File.Exists(AnswersFile(game)));
        Assert.Equal((5, 1, 5.0), Standing(game));
        // Counts the deliveries of the whole journey, refused ones included. The number must stay
        // the same over the next 300 seconds, which shows that the game stops sending once its
        // answers are taken.
        var deliveries = journey.Steering.CallsTo("daily/answers").Count;
        game.Wait(300);
        Assert.Equal(deliveries, journey.Steering.CallsTo("daily/answers").Count);
        Assert.InRange(deliveries, 3, 5);
    }

    [Fact]
    public void SavedAnswersThatTheServerCannotSaveAtTheStartAreDeliveredLaterInTheSameRun()
    {
        using var journey = new Journey("ResilienceServerDiskDailyStart");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        game.BeginDailyRoundAndAnswerTheFirst();
        // The server misses the second answer, so after this only the file holds it. The line is
        // opened again before the restart, so that the next start can deliver.
        journey.Steering.Silent = true;
        game.AnswerDailyNumber(2);
        game.WaitFor("+1.00");
        journey.Steering.Silent = false;

        // The store gives way just as the next start delivers the file.
        journey.Steering.Next("daily/answers", (connection, packet) =>
        {
            // The store must break before the packet is handled, or this delivery would be saved.
            journey.Server.Break(StoreFault.ReadOnly);
            connection.Handle(packet);
        });
        // Clears the calls made so far, so that the two deliveries counted at the end are the
        // refused one and the one that succeeds.
        journey.Steering.ForgetCalls();
        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        game.Wait(1);
        Assert.True(File.Exists(AnswersFile(game)));
        // Only the first answer counts, as it reached the server before the silence.
        Assert.Equal((1, 0, 1.0), Standing(game));

        journey.Server.Break(StoreFault.None);
        game.Wait(20);
        Assert.False(File.Exists(AnswersFile(game)));
        Assert.Equal((2, 0, 2.0), Standing(game));
        Assert.Equal(2, journey.Steering.CallsTo("daily/answers").Count);
        game.AssertBackHome();
        game.Shot("delivered");
    }

    private static string AnswersFile(JourneyClient game) => game.App.DataPath(FightAnswersSerializer.FileName);

    /// <summary>
    /// Reads the entry in the server's world rather than what the client shows, so it tells what
    /// was really counted.
    /// </summary>
    private static (int Answered, int PlayedRounds, double Rating) Standing(JourneyClient game) => game.Journey.Server.Do(world =>
    {
        var tournaments = world.Get<TournamentsFeature>();
        var entry = tournaments.EntryOf(world.Players[game.PlayerId], tournaments.Today);
        return (entry.Answers.Count, entry.PlayedRounds, entry.Rating);
    });
}

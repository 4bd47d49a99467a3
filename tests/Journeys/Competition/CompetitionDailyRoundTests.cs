/*
 * Plays rounds of the daily tournament through the client and compares what it shows with the
 * entry the server keeps. The client sends its answers as they are given; those it cannot deliver
 * wait in a file and go out at a later start. InARound brings a player of level 5 into a fresh
 * round, EntryOf reads the server's side, and AnswersFile tells whether anything is still
 * undelivered. Question numbers and points run on from round to round, with five questions in
 * each.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Fight.Daily;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Social.Players;
using Tarvimex.LocalServer.Daily;

namespace Tarvimex.Tests.Journeys.Competition;

public sealed class CompetitionDailyRoundTests
{
    [Fact]
    public void ARoundIsScoredAndSeenInTheTopsAndTheWaitCanBeSkipped()
    {
        using var journey = new Journey("CompetitionDailyRound");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        // Even with nothing saved the start makes one daily/answers call, with an empty id and
        // null for the answers.
        var nothingSaved = journey.Steering.CallsTo("daily/answers").Single().Arguments!.ToJsonString();
        Assert.Equal($"""["",{Installation.ClientId},null]""", nothingSaved);
        game.WaitFor("10:59:55");
        game.Shot("main");
        game.OpenTournament();
        game.ShotLater("page");
        game.BeginDailyRound();

        // 1 at once, 0.9 x 0.9 for two near misses, 0.5 at the second attempt, 1 exactly, 0.25 at the third attempt.
        game.AnswerDailyChoice(1);
        game.WaitFor("+1.00");
        game.ShotLater("points");
        // Twice the tolerance counts as two near misses. The cast drops a fraction, as the miss
        // has to be a whole number.
        game.AnswerDailyNumber(2, miss: (int)(2 * game.DailyQuestion(2).Tolerance));
        game.WaitFor("+0.81");
        game.ShotLater("number");
        game.AnswerDailyChoice(3, misses: 1);
        game.AnswerDailyNumber(4);
        game.AnswerDailyChoice(5, misses: 2);
        game.WaitFor("Points: 3.56");
        // Cleared here so that the menu music found below must have started on the way back to the
        // page.
        game.Sounds.Clear();

        game.WaitFor<DailyPageView>();
        // One call for each question, however many attempts it took: three misses were made on the
        // way, and still there are five calls.
        Assert.Equal(5, journey.Steering.CallsTo("daily/answer").Count);
        Assert.False(File.Exists(AnswersFile(game)));
        Assert.Contains("menuMusic", game.Sounds);
        Assert.Equal(3, game.Game.EnergyComponent.GamesRemaining);
        game.Wait(0.5);
        game.Wheel(Vector2.Zero, -30);
        game.Wait(1);
        var own = game.Visible<PlayerListItem>().Single(row => row.PlayerInfo.PlayerId == game.PlayerId);
        Assert.Equal(3.56f, own.PlayerInfo.Rating);
        game.Tap(own);
        game.ShotLater("own-row");

        game.TapNamed("dailySwap");
        game.WaitForKey("dailyClans");
        game.TapNamed("dailyCooldown");
        game.ShotLater("clans-and-skip");
        // Skipping the wait costs 5 of the 30 gems. The second round then opens with question 6
        // and keeps the 3.56 points of the first.
        game.Tap("Skip for 5");
        game.WaitFor<DailyBeginButton>();
        Assert.Equal(25, game.Game.MyPlayerContext.Gems);
        game.BeginDailyRound();
        game.WaitForDailyQuestion(6);
        Assert.True(game.Sees("Points: 3.56"));
    }

    [Fact]
    public void AnswersGivenWithoutAConnectionAreDeliveredAfterTheNextStart()
    {
        using var journey = new Journey("CompetitionDailyOffline");
        var game = InARound(journey);
        game.AnswerDailyChoice(1);
        // Reaching question 2 before the connection is dropped lets the first answer arrive, so
        // the server holds exactly 1 point while the next two answers stay on the device.
        game.WaitForDailyQuestion(2);
        journey.Steering.Drop();
        game.AnswerDailyNumber(2);
        game.AnswerDailyChoice(3, misses: 1);
        game.WaitForDailyQuestion(4);
        Assert.Equal(1, EntryOf(game).Rating);

        // Neither a call without a connection nor one that loses it may cost the file.
        game.Game.DailyFightComponent.SendProgress();
        journey.Steering.DropAtNext("daily/answers");
        game = game.Restart();
        game.WaitForKey("reconnect");
        Assert.True(File.Exists(AnswersFile(game)));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        // 1 from before the break, 1 for the exact number and 0.5 for the second attempt. The file
        // may go only now that the server has these answers.
        Assert.Equal(2.5, EntryOf(game).Rating);
        Assert.False(File.Exists(AnswersFile(game)));

        game.OpenTournament();
        game.WaitForKey("continue");
        game.BeginDailyRound();
        // Question 4 had been opened before the restart, so the round goes on with question 5 and
        // no points are given for 4.
        game.WaitForDailyQuestion(5);
        Assert.True(game.Sees("Points: 2.50"));

        // A round that ends without a connection is delivered by way of the loading scene.
        journey.Steering.Drop();
        game.AnswerDailyChoice(5);
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
        Assert.Equal((1, 3.5), (EntryOf(game).PlayedRounds, EntryOf(game).Rating));
    }

    [Fact]
    public void TheQuestionsClockRunsOnWhileMinimisedButAnAnsweredOneIsNotReopened()
    {
        using var journey = new Journey("CompetitionDailyMinimised", serverAhead: TimeSpan.FromMinutes(3));
        var game = InARound(journey);
        game.AnswerDailyChoice(1);
        Minimise(game, seconds: 40);
        game.WaitFor("+1.00");

        game.WaitForDailyQuestion(2);
        Minimise(game, seconds: 20);
        // After 20 seconds in the background the clock has to be down to 9 at once, not still at
        // the value it had when the game was minimised.
        game.WaitFor("9", seconds: 1);
        // The number is entered but not confirmed. When the time runs out it has to count as the
        // answer and earn the full point.
        game.AnswerDailyNumber(2, confirm: false);
        game.WaitFor("+1.00", seconds: 12);

        // The second attempt is dropped while it is still being prepared, and must leave the next question alone.
        game.WaitForDailyQuestion(3);
        // The button after the right one, wrapping round: right 3 gives 0. It is sure to be wrong
        // for question 3 alone; on question 5 the same index merely proves that the buttons
        // respond.
        var wrong = (game.DailyQuestion(3).Correct + 1) % 4;
        game.TapNamed($"answer{wrong}");
        game.Wait(2.5);
        Minimise(game, seconds: 14);
        game.WaitForDailyQuestion(4, seconds: 0.1);
        Minimise(game, seconds: 29);
        game.WaitForDailyQuestion(5, seconds: 0.1);
        game.Wait(2);
        game.TapNamed($"answer{wrong}", seconds: 0.5);

        // One point each for questions 1 and 2, none for 3 and 4, whose time ran out in the
        // background.
        Assert.Equal(2, EntryOf(game).Rating);
        Assert.Empty(journey.Steering.CallsTo("auth/signOut"));
    }

    [Fact]
    public void EveryAttemptRunsOutAndABreakKeepsTheRoundOpen()
    {
        using var journey = new Journey("CompetitionDailyBreak");
        var game = InARound(journey, language: "ua", new() { Screen = (1680, 720) });
        game.WaitForDailyQuestion(1);
        game.TapNamed($"answer{(game.DailyQuestion(1).Correct + 1) % 4}");

        // Two seconds to the second attempt, fifteen of it, and two more to the right answer.
        game.Wait(17.5);
        // At 17.5 seconds the second attempt ended half a second ago (2 + 15 = 17) and the right
        // answer is due at 19, so no button may take a tap.
        Assert.DoesNotContain(game.Visible<AnswerButton>(), game.CanTap);
        game.WaitFor("+0.00", seconds: 3);
        game.ShotLater("nothing");

        game.AnswerDailyNumber(2);
        game.TapNamed("quit");
        game.TapKey("yes");
        game.WaitFor<DailyPageView>();
        game.WaitForKey("continue");
        game.ShotLater("continue");
        // The failed question counts as answered: two answers are stored, but they are worth 1
        // point.
        Assert.Equal((2, 1), (EntryOf(game).Answers.Count, EntryOf(game).Rating));
    }

    private static JourneyClient InARound(Journey journey, string language = "en", JourneyOptions? options = null)
    {
        var game = journey.StartAtMainScene(player => (player.Level, player.Language) = (5, language), options);
        game.OpenTournament();
        game.BeginDailyRound();
        return game;
    }

    private static void Minimise(JourneyClient game, double seconds)
    {
        game.Minimise();
        game.Wait(seconds);
        game.Restore();
    }

    /// <summary>
    /// Reads what the server has accepted for today, which falls behind the client's own points
    /// while answers are undelivered.
    /// </summary>
    private static Entry EntryOf(JourneyClient game) => game.Journey.Server.Do(world =>
        world.Get<TournamentsFeature>().EntryOf(world.Players[game.PlayerId], world.Get<TournamentsFeature>().Today));

    private static string AnswersFile(JourneyClient game) => game.App.DataPath(FightAnswersSerializer.FileName);
}

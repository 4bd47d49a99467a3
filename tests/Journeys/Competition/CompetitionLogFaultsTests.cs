/*
 * Feeds the battle log with fights and questions that are incomplete, of unknown types or out of
 * range, and with failing calls. The constructor starts a client and queues one odd history of
 * three fights; OpenLogWith then queues the questions and opens the log, which uses up both
 * answers. Each test therefore calls it once and works on with the returned questions. The test
 * framework makes a new instance for each test, so no journey is shared.
 */
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Rounds;
using Tarvimex.LocalServer.Questions;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Competition;

/// <summary>The log against answers that the local server would never give.</summary>
public sealed class CompetitionLogFaultsTests : IDisposable
{
    private readonly Journey _journey = new("CompetitionLogFaults");
    private readonly JourneyClient _game;

    /// <summary>
    /// The client starts first and the history is queued for the moment the log is opened. Its
    /// fights are one with a loss of cups, one with a null clan and few fields, and one of type 9.
    /// </summary>
    public CompetitionLogFaultsTests()
    {
        _game = _journey.StartAtMainScene();
        _journey.Steering.AnswerNext("taV/getFightsHistory", JsonNode.Parse("""
            {"fights": [{"id": 1234, "type": 0, "isRanked": true, "cupsDiff": -14}, {"type": 1, "left": {"clan": null}}, {"type": 9}]}
            """));
    }

    public void Dispose() => _journey.Dispose();

    [Fact]
    public void AStrangeQuestionIsDrawnAndALargeRewardIsPaidInFewCoins()
    {
        var questions = OpenLogWith("""
            [{"main": {"type": 3, "id": 1, "question": "Odd?", "link": "file:///etc/passwd"},
              "aux": {"answers": ["a", "b", "c", "d", "e"], "correctAnswer": 4, "playerAnswer": -7, "enemyAnswer": 2}},
             {"main": {"type": 8, "question": "Of no known kind"}}]
            """);
        // The difference of -14 is shown as "14", without the minus sign.
        Assert.Contains("14", _game.LoggedFights[0].Content.Words);

        _game.Toggle(questions[0]);
        // Right answer 4 has no button, as they are numbered 0 to 3, and neither has -7. Both
        // marks must stay away, while the opponent's 2 is marked as usual.
        Assert.Equal([[], [], [2]], ((string[])["correct", "logYou", "logOpponent"]).Select(mark => questions[0].Marked(mark)));
        Assert.True(_game.Sees("#1234"));
        Assert.False(_game.SeesKey("readMore"));

        _journey.Steering.AnswerNext("questions/upvote", new { rating = 5, vote = 1, gold = 1_000_000 });
        _game.TapNamed("upvote");
        _game.WaitUntil(() => _game.Game.MyPlayerContext.Gold == 1_000_000);
        // The balance takes the whole million, but no more than 20 coins are drawn for it.
        Assert.Equal(20, _game.Visible<GoldWithGravity>().Count());

        _game.Toggle(questions[0]);
        _game.Toggle(questions[1]);
        Assert.Single(_game.Visible<QuestionVotes>());
    }

    [Fact]
    public void AClipThatArrivesAfterItsQuestionHasGoneIsNotPlayed()
    {
        var url = _journey.Server.Do(world =>
        {
            var questions = world.Get<QuestionsFeature>();
            return questions.Info(questions.Bank.Choice.First(question => question.Clip is not null), "en")["audioUrl"];
        });
        // Three braces mark the inserted value because the JSON itself closes with two in a row.
        var questions = OpenLogWith($$$"""[{"main": {"type": 3, "audioUrl": "{{{url}}}"}}]""");

        // The header is tapped directly so that the question can be destroyed once its content
        // exists but before the clip has come. The null check proves that this moment was caught.
        _game.Tap(questions[0].Content.Header);
        _game.WaitUntil(() => questions[0].Find<BattleLogQuestionHiddenContent>() is not null);
        Assert.Null(questions[0].Find<QuestionAudio>());
        questions[0].Find<BattleLogQuestionHiddenContent>()!.Destroy();
        _game.Wait(1);

        // The clip must have been requested, or the silence checked next would prove nothing.
        Assert.Contains(_journey.Steering.Web.Requests, request => request.Contains("clip.ogg"));
        Assert.DoesNotContain("question", _game.Sounds);
    }

    [Fact]
    public void AFightWhoseQuestionsFailToComeMovesNothingAndCanBeAskedAgain()
    {
        var questions = OpenLogWith("""[{"main": {"type": 4}}, {"main": {"type": 5}}]""");
        var rows = _game.LoggedFights;
        _game.Toggle(questions[0]);
        _game.Tap(rows[0].Content);
        _game.Wait(1);

        _journey.Steering.RefuseNext("taV/getFightLog", new Refusal("No such fight"));
        // Two taps with no wait between them, though only one refusal is prepared. The third row
        // must still end up right below two closed rows, with no room left for questions.
        _game.Tap(rows[0].Content);
        _game.Tap(rows[0].Content);
        _game.Wait(1);
        Assert.Equal(-2 * BattleLogFight.RowHeight, rows[2].Y, tolerance: 0.01);

        _journey.Steering.AnswerNext("taV/getFightLog", JsonNode.Parse("""[{"main": {"type": 3}}]"""));
        _game.Tap(rows[0].Content);
        _game.Wait(1);
        // Opening again asks the server anew: the row moves down by one narrowed question, not by
        // the two shown at first.
        Assert.Equal((-2 * BattleLogFight.RowHeight) - BattleLogQuestion.NarrowedSize, rows[2].Y, tolerance: 0.01);
    }

    [Fact]
    public void APendingTutorialDoesNotHoldTheOpenedQuestionWhileTutorialsAreOff()
    {
        var question = OpenLogWith("""[{"main": {"type": 3}}]""")[0];
        // Set after the log is open and before the question is tapped, so the tutorial is pending
        // at the very moment it could get in the way.
        _game.Game.MyPlayerContext.TutorialProgress[TutorialParts.FightHistoryQuestion.Index()] = 1;

        _game.Toggle(question);
        Assert.Single(_game.Visible<QuestionVotes>());
        _game.Toggle(question);
        Assert.Empty(_game.Visible<QuestionVotes>());
    }

    private IReadOnlyList<BattleLogQuestion> OpenLogWith(string questions)
    {
        _journey.Steering.AnswerNext("taV/getFightLog", JsonNode.Parse(questions));
        return _game.OpenLog();
    }
}

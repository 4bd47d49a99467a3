/*
 * Parses a question's log from JSON, builds the view that fits its kind and reads the texts back
 * from the view's named boxes. The left box belongs to the player or the teammates, the right one
 * to the enemy or the opponents.
 */
using Tarvimex.Game.Competition.BattleLog;

namespace Tarvimex.Tests.Game.Competition;

/// <summary>Number and map answers of a past fight: the mark of no answer is never shown as a number.</summary>
public sealed class EstimateAnswersTests
{
    /// <summary>
    /// A side shows a dash when its answer is missing, is -1, or when none of its members answered,
    /// whatever average is sent with them: 20000 beside two answers of -1 is not shown. Members are
    /// listed with teammates first, so [15, -1, 12] and [-1] give "15 — 12 —".
    /// </summary>
    [Theory]
    [InlineData(0, 4, """{"correctAnswer": 15, "playerAnswer": 15}""", "15", "—", "")]
    [InlineData(0, 5, """{"enemyAnswer": 80}""", "—", "80 km", "")]
    [InlineData(1, 4, """
        {"correctAnswer": 15, "teammatesAnswers": [15, -1, 12], "teammatesAverageAnswer": 13.5,
         "opponentsAnswers": [-1], "opponentsAverageAnswer": -1}
        """, "13.5", "—", "15 — 12 —")]
    [InlineData(1, 4, """{"teammatesAnswers": [7], "teammatesAverageAnswer": 7.0001, "opponentsAnswers": []}""", "7", "—", "7")]
    [InlineData(1, 5, """
        {"teammatesAnswers": [-1, -1], "teammatesAverageAnswer": 20000, "opponentsAnswers": [45], "opponentsAverageAnswer": 45}
        """, "—", "45", "— — 45")]
    public void EachSideShowsWhatItsPlayersAnswered(int fightType, int kind, string aux, string left, string right, string members)
    {
        using var screen = new TestScreen("EstimateAnswers");
        var json = JsonNode.Parse($$"""{"main": {"type": {{kind}}}, "aux": {{aux}}}""")!.AsObject();
        var question = QuestionLog.ParseQuestionLog(json, (FightViewerType)fightType, "1");
        var view = screen.Scene.Add(question.RoundQuestionLog switch
        {
            NumbersRoundQuestionLog numbers => new BattleLogNumbers(question, numbers),
            MapRoundQuestionLog map => (Node)new BattleLogGeo(question, map),
            _ => throw new InvalidDataException(),
        });
        screen.Driver.Step();

        Assert.Equal((left, right), (Value("leftAnswer"), Value("rightAnswer")));
        Assert.Equal(members, string.Join(' ', view.AllNamed("memberAnswer").Select(box => box.Words.Single())));

        // Only the last text in the box is the answer.
        string Value(string box) => view.AllNamed(box).Single().Words[^1];
    }
}

using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.BattleLog;

/// <summary>Writes the questions of a past fight for a player of one of its sides.</summary>
internal sealed class FightReview(FightRecord record, int side, string language)
{
    /// <summary>The client numbers the kinds of question as phases of a fight, from this one on.</summary>
    private const int FirstQuestionPhase = 3;

    private const int NoChoice = -1;

    private readonly FightSummary.Kind _kind = FightSummary.KindOf(record.Sides);

    private enum Verdict
    {
        Draw,
        Won,
        Lost,
    }

    /// <param name="info">The question as it travels in a fight, for the addresses of its media.</param>
    public JsonObject Main(QuestionRecord asked, Question question, JsonObject info) => Json.Object(new
    {
        type = FirstQuestionPhase + (int)question.Kind,
        question.Id,
        question = question.Text[language],
        winner = VerdictOn(asked),
        link = KnowledgeLink(question),
        imageUrl = (string?)info["imageUrl"]?["high"],
        audioUrl = (string?)info["audioUrl"],
    });

    public JsonObject Aux(QuestionRecord asked, Question question) => Answers(asked).With(question switch
    {
        ChoiceQuestion choice => new { answers = choice.AnswersIn(language, asked.Order!), correctAnswer = asked.Order.IndexOf(0) },
        NumberQuestion number => new { correctAnswer = number.Answer, roundStep = asked.Step },
        _ => new { roundStep = asked.Step },
    });

    // Alone there is nobody to draw with.
    private Verdict VerdictOn(QuestionRecord asked) =>
        asked.Winner == side ? Verdict.Won : asked.Winner is null && _kind != FightSummary.Kind.Daily ? Verdict.Draw : Verdict.Lost;

    /// <summary>The bank has no pages of its own, so a right answer that is a word is looked up in an encyclopaedia.</summary>
    private string? KnowledgeLink(Question question)
    {
        if (question is not ChoiceQuestion choice || !choice.Answers[language][0].Any(char.IsLetter))
            return null;

        var edition = language == "ua" ? "uk" : language;
        return $"https://{edition}.wikipedia.org/w/index.php?search={Uri.EscapeDataString(choice.Answers[language][0])}";
    }

    private JsonObject Answers(QuestionRecord asked)
    {
        if (_kind == FightSummary.Kind.Duel)
            return Json.Object(new { playerAnswer = Given(asked, side).Single(), enemyAnswer = Given(asked, 1 - side).Single() });

        return Json.Object(new
        {
            teammatesAnswers = OfTeam(side),
            teammatesAverageAnswer = asked.Averages?.ElementAtOrDefault(side),
            opponentsAnswers = OfTeam(1 - side),
            opponentsAverageAnswer = asked.Averages?.ElementAtOrDefault(1 - side),
        });

        // A choice is drawn as a share of its team, so there the silent count too.
        IEnumerable<int> OfTeam(int team) => asked.Kind == QuestionKind.Choice
            ? Given(asked, team).Select(answer => answer ?? NoChoice)
            : Given(asked, team).OfType<int>();
    }

    /// <summary>One for each member: none for those who did not answer.</summary>
    private IEnumerable<int?> Given(QuestionRecord asked, int team) => (record.Sides.ElementAtOrDefault(team)?.Players ?? [])
        .Select(member => asked.Answers.TryGetValue(member.PlayerId, out var answer) ? answer : (int?)null);
}

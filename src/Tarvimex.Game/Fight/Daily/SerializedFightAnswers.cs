namespace Tarvimex.Game.Fight.Daily;

/// <summary>What the answers file holds. Both members are absent when there is no file.</summary>
public readonly record struct SerializedFightAnswers(string? DailyId, QuestionAnswers[]? QuestionsAnswers);

/// <param name="Answers">In the order given: the buttons of a choice, or the one number.</param>
public readonly record struct QuestionAnswers(int Id, List<int> Answers)
{
    public JsonObject ToJson() => new()
    {
        ["id"] = Id,
        ["answers"] = new JsonArray([.. Answers.Select(answer => (JsonNode)answer)]),
    };

    public static JsonArray ToJson(IEnumerable<QuestionAnswers> questions) => [.. questions.Select(question => question.ToJson())];
}

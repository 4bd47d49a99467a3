namespace Tarvimex.Game.Fight;

/// <summary>The answers of both sides to one question, as far as they are known.</summary>
public sealed class TeamsAnswersHolder<T> where T : TeammateAnswer
{
    public List<T> TeammatesAnswers { get; } = [];

    public List<T> OpponentsAnswers { get; } = [];

    /// <summary>Adds and returns the answers of the teammates who are not listed yet.</summary>
    public T[] AddMissingTeammatesAnswers(JsonArray teammatesArray, Func<JsonObject, T> parse)
    {
        var listed = TeammatesAnswers.Select(answer => answer.PlayerId);
        var missing = teammatesArray.Map(parse).ExceptBy(listed, answer => answer.PlayerId).ToArray();
        TeammatesAnswers.AddRange(missing);
        return missing;
    }

    /// <summary>The opponents' answers only ever come all at once, so every one is new.</summary>
    public void AddMissingOpponentsAnswers(JsonArray opponentsArray, Func<JsonObject, T> parse) =>
        OpponentsAnswers.AddRange(opponentsArray.Map(parse));
}

namespace Tarvimex.Game.Fight;

/// <summary>One player's answer, on either side.</summary>
public abstract record TeammateAnswer(string PlayerId);

/// <summary>The index of a choice, or a number.</summary>
public sealed record SimpleTeammateAnswer(string PlayerId, int Answer) : TeammateAnswer(PlayerId)
{
    public static SimpleTeammateAnswer Parse(JsonObject obj) => new(obj["playerId"].Text() ?? "", obj["answer"].Int());

    public static int[] TeammatesAnswersToIntArray(IEnumerable<SimpleTeammateAnswer> teammatesAnswers) =>
        [.. teammatesAnswers.Select(answer => answer.Answer)];
}

/// <summary>A point in the map's pixels.</summary>
public sealed record MapTeammateAnswer(string PlayerId, Vector2 Answer) : TeammateAnswer(PlayerId)
{
    public static MapTeammateAnswer Parse(JsonObject obj) => new(obj["playerId"].Text() ?? "", obj["answer"].Point());
}

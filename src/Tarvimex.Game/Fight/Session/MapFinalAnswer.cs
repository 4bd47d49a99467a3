namespace Tarvimex.Game.Fight;

/// <summary>How one side did on a map question, once the answers within the radius have pulled its average closer.</summary>
internal sealed record MapFinalAnswer(Vector2 Answer, int StartDistance, int FinalDistance, string[] InRadiusIds)
{
    public bool HasHits => InRadiusIds.Length > 0;

    public static MapFinalAnswer Parse(JsonObject data) =>
        new(data["answer"].Point(), data["startDistance"].Int(), data["finalDistance"].Int(), data["inRadiusIds"].Texts());

    public int[] IndexesInRadius(List<MapTeammateAnswer> answers) =>
        [.. InRadiusIds.SelectMany(id => Enumerable.Range(0, answers.Count).Where(index => answers[index].PlayerId == id))];
}

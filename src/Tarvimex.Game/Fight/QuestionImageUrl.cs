namespace Tarvimex.Game.Fight;

/// <summary>The addresses of a question's picture: a small one that loads quickly, and the full one.</summary>
public sealed record QuestionImageUrl(string? Low, string? High)
{
    public static QuestionImageUrl Parse(JsonObject imageObj) => new(imageObj["low"].Text(), imageObj["high"].Text());
}

namespace Tarvimex.ContentBuilder.Questions;

/// <summary>What every question in a source file has, whatever its kind.</summary>
public interface IEntry
{
    int Id { get; }

    string Subcategory { get; }

    Translations Text { get; }

    /// <summary>What is shown or played with the text: the same words with other media are another question.</summary>
    string Media => "";
}

/// <summary>Each language holds the question, the right answer and the three wrong ones.</summary>
public sealed record ChoiceEntry(
    int Id,
    string Subcategory,
    string[]? En = null,
    string[]? Ru = null,
    string[]? Ua = null,
    string? Picture = null,
    string? Clip = null) : IEntry
{
    public Translations Text => Column(0);

    public string Media => $"{Picture}/{Clip}";

    public int AnswerCount => new[] { En, Ru, Ua }.Max(texts => texts?.Length ?? 0) - 1;

    public IReadOnlyList<Translations> Answers => [.. Enumerable.Range(1, AnswerCount).Select(Column)];

    private Translations Column(int index) =>
        new(En?.ElementAtOrDefault(index) ?? "", Ru?.ElementAtOrDefault(index) ?? "", Ua?.ElementAtOrDefault(index) ?? "");
}

/// <param name="Answer">Wider than the keypad's numbers, so that a wrong one is reported with its question's id.</param>
public sealed record NumberEntry(
    int Id,
    string Subcategory,
    decimal Answer,
    double Tolerance,
    string En = "",
    string Ru = "",
    string Ua = "") : IEntry
{
    public Translations Text => new(En, Ru, Ua);
}

public sealed record MapEntry(
    int Id,
    string Subcategory,
    double Latitude,
    double Longitude,
    string En = "",
    string Ru = "",
    string Ua = "") : IEntry
{
    public Translations Text => new(En, Ru, Ua);
}

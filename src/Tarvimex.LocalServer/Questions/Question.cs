namespace Tarvimex.LocalServer.Questions;

public enum QuestionKind
{
    Choice,
    Number,
    Map,
}

/// <summary>A question of the bank (content/questions/README.md). Its texts are keyed by language.</summary>
public abstract class Question
{
    public required int Id { get; init; }

    public required string Category { get; init; }

    public required string Subcategory { get; init; }

    public required Dictionary<string, string> Text { get; init; }

    public abstract QuestionKind Kind { get; }
}

public sealed record Picture(string Low, string High);

public sealed class ChoiceQuestion : Question
{
    public const int Options = 4;

    /// <summary>The right answer is the first, so they never travel in this order.</summary>
    public required Dictionary<string, string[]> Answers { get; init; }

    public Picture? Picture { get; init; }

    public string? Clip { get; init; }

    public override QuestionKind Kind => QuestionKind.Choice;

    /// <summary>For each button, the answer that stands on it. The right button is the one that holds 0.</summary>
    public static int[] DrawOrder(Random random)
    {
        int[] order = [.. Enumerable.Range(0, Options)];
        random.Shuffle(order);
        return order;
    }

    public string[] AnswersIn(string language, IEnumerable<int> order) => [.. order.Select(answer => Answers[language][answer])];
}

public sealed class NumberQuestion : Question
{
    public const int LargestAnswer = 999_999_999;

    public required int Answer { get; init; }

    /// <summary>The size of a near miss.</summary>
    public required double Tolerance { get; init; }

    public override QuestionKind Kind => QuestionKind.Number;
}

public sealed class MapQuestion : Question
{
    public required double X { get; init; }

    public required double Y { get; init; }

    public MapPoint Place => new(X, Y);

    public override QuestionKind Kind => QuestionKind.Map;
}

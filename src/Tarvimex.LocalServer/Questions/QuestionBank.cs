/*
 * Holds the questions read from the JSON bank and finds them by id or by kind.
 */
using System.Text.Json;

namespace Tarvimex.LocalServer.Questions;

public sealed record Subcategory(string Key, Dictionary<string, string> Name);

public sealed record Category(string Key, Subcategory[] Subcategories);

/// <summary>bank.json.</summary>
public sealed record QuestionBank(Category[] Categories, ChoiceQuestion[] Choice, NumberQuestion[] Number, MapQuestion[] Map)
{
    /// <summary>
    /// Choice, number and map questions share one id space: ToDictionary throws on an id used
    /// twice, so such a bank cannot be built.
    /// </summary>
    private readonly Dictionary<int, Question> _byId =
        Choice.Concat<Question>(Number).Concat(Map).ToDictionary(question => question.Id);

    public static QuestionBank Load(string file) =>
        JsonSerializer.Deserialize<QuestionBank>(File.ReadAllBytes(file), JsonSerializerOptions.Web)
        ?? throw new InvalidDataException("The question bank is empty.");

    public Question? Find(int id) => _byId.GetValueOrDefault(id);

    /// <summary>
    /// Every kind other than Choice and Number gets the map questions.
    /// </summary>
    public IReadOnlyList<Question> OfKind(QuestionKind kind) => kind switch
    {
        QuestionKind.Choice => Choice,
        QuestionKind.Number => Number,
        _ => Map,
    };
}

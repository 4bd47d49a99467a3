/*
 * Runs the questions build step on a tiny question bank in a temporary folder and checks both what
 * it writes and what it refuses. The constructor writes a category tree, a drawing and one valid
 * question of each kind. One test compares the finished bank.json with a full expectation. The
 * other puts a spoilt copy of one question in place of the good one and checks the file, question
 * and problem named by the ContentException.
 */
using Tarvimex.ContentBuilder.Core;
using Tarvimex.ContentBuilder.Questions;

namespace Tarvimex.Tests.ContentBuilder.Questions;

public sealed class QuestionContentCheckTests : IDisposable
{
    /// <summary>
    /// The entries differ in id and text, so they pass together and a change to one brings out the
    /// rule under test. They are kept as text and parsed again for each case, so no change carries
    /// over to the next.
    /// </summary>
    private static readonly Dictionary<string, string> GoodEntries = new()
    {
        ["choice"] = """
            { "id": 1, "subcategory": "space", "picture": "drawing:dot", "clip": "beep",
              "en": ["Which?", "a", "b", "c", "d"], "ru": ["Какой?", "а", "б", "в", "г"], "ua": ["Який?", "і", "ї", "є", "ґ"] }
            """,
        ["number"] = """
            { "id": 2, "subcategory": "space", "answer": 999999999, "tolerance": 2,
              "en": "How many?", "ru": "Сколько?", "ua": "Скільки?" }
            """,
        ["map"] = """
            { "id": 3, "subcategory": "space", "latitude": 0, "longitude": 90, "en": "Where?", "ru": "Где?", "ua": "Де?" }
            """,
    };

    private readonly TempFolder _folder = new();

    public QuestionContentCheckTests()
    {
        Write("categories.json", """{ "science": { "space": { "en": "Space", "ru": "Космос", "ua": "Всесвіт" } } }""");
        Write("drawings/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><circle r="4"/></svg>""");
        foreach (var (kind, entry) in GoodEntries)
            Write($"{kind}/sample.json", $"[{entry}]");
    }

    [Fact]
    public void TheBankCarriesWhatTheServerNeedsToAsk()
    {
        Build();

        var expected = JsonNode.Parse("""
            {
              "categories": [{ "key": "science", "subcategories": [
                { "key": "space", "name": { "en": "Space", "ru": "Космос", "ua": "Всесвіт" } }] }],
              "choice": [{ "id": 1, "category": "science", "subcategory": "space",
                "text": { "en": "Which?", "ru": "Какой?", "ua": "Який?" },
                "answers": { "en": ["a", "b", "c", "d"], "ru": ["а", "б", "в", "г"], "ua": ["і", "ї", "є", "ґ"] },
                "picture": { "low": "1-low.png", "high": "1-high.png" }, "clip": "beep.ogg" }],
              "number": [{ "id": 2, "category": "science", "subcategory": "space",
                "text": { "en": "How many?", "ru": "Сколько?", "ua": "Скільки?" }, "answer": 999999999, "tolerance": 2 }],
              "map": [{ "id": 3, "category": "science", "subcategory": "space",
                "text": { "en": "Where?", "ru": "Где?", "ua": "Де?" }, "x": 12288, "y": 5341 }]
            }
            """)!;
        var bank = JsonNode.Parse(File.ReadAllText(_folder["out/server/questions/bank.json"]))!;
        // Both sides are written out again from parsed nodes, so layout does not matter, but the
        // order of properties and list items does.
        Assert.Equal(expected.ToJsonString(), bank.ToJsonString());
    }

    /// <summary>
    /// Each case lays its change over the good entry of its kind. "A " counts as the same answer as
    /// "a", and "сколько!" repeats "Сколько?", so neither case, outer spaces nor the closing mark
    /// makes a text different. In both clashes with question 2 it is the map entry that is blamed,
    /// not the number entry.
    /// </summary>
    [Theory]
    [InlineData("choice", """{ "ua": null }""", "no text in \"ua\"")]
    [InlineData("map", """{ "ru": " " }""", "no text in \"ru\"")]
    [InlineData("choice", """{ "ru": ["Какой?", "а", "б", "в"] }""", "four different answers in \"ru\"")]
    [InlineData("choice", """{ "en": ["Which?", "a", "b", "c", "A "] }""", "four different answers in \"en\"")]
    [InlineData("choice", """{ "en": ["Which?", "a", "b", "c", "d", "e"] }""", "four different answers in \"en\"")]
    [InlineData("choice", """{ "en": ["Which?", "a", "b", "c", "much too long to fit on a button"] }""", "answer longer")]
    [InlineData("choice", """{ "picture": "drawing:none" }""", "unknown picture")]
    [InlineData("choice", """{ "picture": "photo:dot" }""", "unknown picture")]
    [InlineData("number", """{ "subcategory": "cookery" }""", "unknown subcategory")]
    [InlineData("number", """{ "answer": -1 }""", "cannot type")]
    [InlineData("number", """{ "answer": 3.14 }""", "cannot type")]
    [InlineData("number", """{ "answer": 1000000000 }""", "cannot type")]
    [InlineData("number", """{ "tolerance": 0 }""", "tolerance")]
    [InlineData("map", """{ "latitude": -90 }""", "off the map")]
    [InlineData("map", """{ "longitude": 181 }""", "off the map")]
    [InlineData("map", """{ "ru": "сколько!" }""", "repeats question 2 in \"ru\"")]
    [InlineData("map", """{ "id": 2 }""", "already used in content/questions/number/sample.json")]
    public void ABadQuestionFailsTheBuildWithItsFileAndId(string kind, string change, string problem)
    {
        var entry = JsonNode.Parse(GoodEntries[kind])!;
        // A node can have only one parent, so the value is cloned before it goes into the entry. A
        // null in the change overwrites the text with null, which is how the first case loses its
        // "ua".
        foreach (var (key, value) in JsonNode.Parse(change)!.AsObject())
            entry[key] = value?.DeepClone();
        Write($"{kind}/sample.json", $"[{entry}]");

        var thrown = Record.Exception(Build);

        // GetBaseException reaches the ContentException whether it comes bare or alone inside an
        // AggregateException. If the build passes, thrown is null and this assertion fails.
        var error = Assert.IsType<ContentException>(thrown?.GetBaseException());
        // The id is read after the change, so the case that sets it to 2 expects "question 2".
        Assert.Equal(($"content/questions/{kind}/sample.json", $"question {entry["id"]}"), (error.File, error.Entry));
        Assert.Contains(problem, error.Problem);
    }

    public void Dispose() => _folder.Dispose();

    private void Write(string name, string text) => _folder.Write($"content/questions/{name}", text);

    private void Build() => new QuestionsStep().Build(new Sources(_folder.Path), new Outputs(_folder["out"]));
}

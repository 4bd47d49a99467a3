/*
 * Builds the question bank of the server from three folders of JSON, one for each kind of
 * question. Build reads and checks the entries first, then draws the pictures, then writes
 * bank.json, so a question that fails its checks stops the step before it writes anything. The
 * later methods lean on those checks: they take the subcategory as known, the answer as a whole
 * number and the place as on the map.
 */
using System.Text.Json.Nodes;
using Tarvimex.ContentBuilder.Map;

namespace Tarvimex.ContentBuilder.Questions;

/// <summary>Makes the local server's question bank and its pictures. content/questions/README.md describes both forms.</summary>
public sealed class QuestionsStep : IContentStep
{
    private const string Folder = "content/questions";

    public string Name => "questions";

    public IEnumerable<string> Inputs => [Folder, Sources.Code("Questions"), Sources.Code("Map")];

    public void Build(Sources sources, Outputs outputs)
    {
        var categories = new Categories(sources);
        // One instance serves the three kinds, as ids and wordings must not repeat between them
        // either.
        var checks = new QuestionChecks(categories);
        var choices = Read<ChoiceEntry>(sources, "choice", checks);
        var numbers = Read<NumberEntry>(sources, "number", checks);
        var places = Read<MapEntry>(sources, "map", checks);

        var pictures = new QuestionPictures(sources, outputs);
        var illustrated = choices.Where(choice => choice.Entry.Picture is not null);
        // Ids are unique by now and the files are named by id, so no two threads write the same
        // file.
        Parallel.ForEach(illustrated, choice => pictures.Write(choice.File, choice.Entry));

        outputs.WriteJson(Outputs.Server("questions/bank.json"), new JsonObject
        {
            ["categories"] = categories.ToJson(),
            ["choice"] = new JsonArray([.. choices.Select(choice => Choice(choice.Entry, categories))]),
            ["number"] = new JsonArray([.. numbers.Select(number => Number(number.Entry, categories))]),
            ["map"] = new JsonArray([.. places.Select(place => Place(place.Entry, categories))]),
        });
    }

    /// <summary>
    /// The function has to return a new node for each language, since a JsonNode can have just one
    /// parent.
    /// </summary>
    internal static JsonObject ByLanguage(Func<string, JsonNode?> value) =>
        new(Translations.Languages.Select(language => KeyValuePair.Create(language, value(language))));

    private static List<(string File, T Entry)> Read<T>(Sources sources, string kind, QuestionChecks checks)
        where T : IEntry
    {
        var entries = new List<(string, T)>();
        foreach (var file in sources.Files($"{Folder}/{kind}", "*.json"))
        {
            foreach (var entry in sources.Json<T[]>(file))
            {
                checks.Check(file, entry);
                entries.Add((file, entry));
            }
        }

        return entries;
    }

    private static JsonObject Question(IEntry entry, Categories categories) => new()
    {
        ["id"] = entry.Id,
        ["category"] = categories.Of(entry.Subcategory),
        ["subcategory"] = entry.Subcategory,
        ["text"] = ByLanguage(language => entry.Text.In(language)),
    };

    private static JsonObject Choice(ChoiceEntry entry, Categories categories)
    {
        var question = Question(entry, categories);
        question["answers"] = ByLanguage(language => new JsonArray([.. entry.Answers.Select(answer => answer.In(language))]));
        if (entry.Picture is not null)
        {
            // The names come from the methods that QuestionPictures.Write uses, so the bank and
            // the files agree.
            question["picture"] = new JsonObject
            {
                ["low"] = QuestionPictures.LowFile(entry),
                ["high"] = QuestionPictures.HighFile(entry),
            };
        }

        // QuestionClipsStep writes the file and names it after its score, so Clip has to be the
        // name of a score.
        if (entry.Clip is not null)
            question["clip"] = $"{entry.Clip}.ogg";
        return question;
    }

    private static JsonObject Number(NumberEntry entry, Categories categories)
    {
        var question = Question(entry, categories);
        // The checks let through whole numbers up to 999999999, so the cast loses nothing.
        question["answer"] = (int)entry.Answer;
        question["tolerance"] = entry.Tolerance;
        return question;
    }

    private static JsonObject Place(MapEntry entry, Categories categories)
    {
        var question = Question(entry, categories);
        var pixel = MapProjection.ToPixel(entry.Latitude, entry.Longitude);
        // Kept to tenths of a pixel: 123.46 becomes 123.5.
        question["x"] = Math.Round(pixel.X, 1);
        question["y"] = Math.Round(pixel.Y, 1);
        return question;
    }
}

/*
 * Builds one sorted word list per language by combining a package's list with the text files in
 * the content folder.
 */
namespace Tarvimex.ContentBuilder.Tables;

/// <summary>The chat filter's lists: the package's words where it knows the language, less the harmless ones, plus our own.</summary>
public sealed class BadWordsStep : IContentStep
{
    private const string Folder = "content/badwords";

    public string Name => "badwords";

    public IEnumerable<string> Inputs => [Folder, Sources.Code("Tables")];

    public void Build(Sources sources, Outputs outputs)
    {
        var harmless = Lines(sources, "harmless");
        foreach (var language in Translations.Languages)
        {
            var packaged = language == "ua" ? [] : sources.Json<string[]>(Sources.Package($"naughty-words/{language}.json"));
            // Harmless words are taken out before our own are added, so a word in both of our
            // files stays in the list. Union also drops duplicates, and ordinal order keeps the
            // output the same under any culture.
            var words = packaged.Except(harmless).Union(Lines(sources, language)).Order(StringComparer.Ordinal);
            outputs.Write(Outputs.Served($"{language}BadWords.txt"), string.Concat(words.Select(word => $"{word}\n")));
        }
    }

    private static string[] Lines(Sources sources, string name) =>
        sources.Text($"{Folder}/{name}.txt").Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
}

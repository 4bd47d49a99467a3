namespace Tarvimex.ContentBuilder.Texts;

/// <summary>Merges the text files of each kind (one file per feature, three languages side by side) into a file per language.</summary>
public sealed class TextsStep : IContentStep
{
    public string Name => "texts";

    public IEnumerable<string> Inputs => ["content/texts/client", "content/texts/server", Sources.Code("Texts")];

    public void Build(Sources sources, Outputs outputs)
    {
        var owners = new Dictionary<string, string>();
        var client = Read(sources, "content/texts/client", owners);
        var server = Read(sources, "content/texts/server", owners);

        foreach (var language in Translations.Languages)
        {
            Write(outputs, Outputs.Streaming($"localizedText_{language}_client.json"), client, language);
            Write(outputs, Outputs.Served($"localizedText{Capitalised(language)}Server.json"), server, language);
        }
    }

    public static string Capitalised(string language) => char.ToUpperInvariant(language[0]) + language[1..];

    public static void Write(Outputs outputs, string path, IEnumerable<KeyValuePair<string, Translations>> texts, string language) =>
        outputs.WriteJson(path, new { items = texts.Select(text => new { key = text.Key, value = text.Value.In(language) }) });

    /// <param name="owners">The file of each key read so far; a key may be in one file only.</param>
    public static List<KeyValuePair<string, Translations>> Read(Sources sources, string folder, Dictionary<string, string> owners)
    {
        var texts = new List<KeyValuePair<string, Translations>>();
        foreach (var file in sources.Files(folder, "*.json"))
        {
            foreach (var text in sources.Json<Dictionary<string, Translations>>(file))
            {
                text.Value.Check(file, text.Key);
                if (!owners.TryAdd(text.Key, file))
                    throw new ContentException(file, text.Key, $"is already in {owners[text.Key]}");
                texts.Add(text);
            }
        }

        return texts;
    }
}

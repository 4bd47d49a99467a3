namespace Tarvimex.ContentBuilder.Texts;

/// <summary>Merges the text files of each kind (one file per feature, three languages side by side) into a file per language.</summary>
public sealed class TextsStep : IContentStep
{
    public string Name => "texts";

    public IEnumerable<string> Inputs => ["content/texts", Sources.Code("Texts")];

    public void Build(Sources sources, Outputs outputs)
    {
        var owners = new Dictionary<string, string>();
        var client = Read(sources, "content/texts/client", owners);
        var server = Read(sources, "content/texts/server", owners);
        var taunts = Read(sources, "content/texts/taunts", []);

        foreach (var language in Translations.Languages)
        {
            var capitalised = char.ToUpperInvariant(language[0]) + language[1..];
            Write(outputs, Outputs.Streaming($"localizedText_{language}_client.json"), client, language);
            Write(outputs, Outputs.Served($"localizedText{capitalised}Server.json"), server, language);
            Write(outputs, Outputs.Served($"taunts{capitalised}.json"), taunts, language);
        }
    }

    public static void Write(Outputs outputs, string path, IEnumerable<KeyValuePair<string, Translations>> texts, string language) =>
        outputs.WriteJson(path, new { items = texts.Select(text => new { key = text.Key, value = text.Value.In(language) }) });

    private static List<KeyValuePair<string, Translations>> Read(Sources sources, string folder, Dictionary<string, string> owners)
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

/*
 * Merges the package's country names with the hand-written ones and writes one file per language.
 * The English list decides which codes exist, both here and for the flags step, which calls Codes
 * to choose its pictures. Hand-written names are applied last, because they replace entries and
 * may not add any.
 */
using System.Text.Json;
using Tarvimex.ContentBuilder.Texts;

namespace Tarvimex.ContentBuilder.Flags;

/// <summary>Each country's name under its flag's code: the package's, unless content/flags has a plainer one.</summary>
public sealed class CountryNamesStep : IContentStep
{
    private const string PlainNamesFile = "content/flags/plainNames.json";

    public string Name => "countries";

    public IEnumerable<string> Inputs => [PlainNamesFile, Sources.Code("Flags"), Sources.Code("Texts")];

    public static IEnumerable<string> Codes(Sources sources) => Names(sources, "en").Keys.Order(StringComparer.Ordinal);

    public void Build(Sources sources, Outputs outputs)
    {
        // The package files Ukrainian under "uk", while the game's own code for it is "ua".
        var (en, ru, ua) = (Names(sources, "en"), Names(sources, "ru"), Names(sources, "uk"));
        var names = new SortedDictionary<string, Translations>(StringComparer.Ordinal);
        // A code that the Russian or Ukrainian list lacks stops the build with a
        // KeyNotFoundException.
        foreach (var code in en.Keys)
            names[code] = new Translations(en[code], ru[code], ua[code]);

        foreach (var (code, name) in sources.Json<Dictionary<string, Translations>>(PlainNamesFile))
        {
            name.Check(PlainNamesFile, code);
            // The whole entry is replaced, which is why Check demands all three languages even if
            // only one needed a plainer name.
            names[code] = names.ContainsKey(code) ? name : throw new ContentException(PlainNamesFile, code, "is no country's code");
        }

        foreach (var language in Translations.Languages)
            TextsStep.Write(outputs, Outputs.Streaming($"countries_{language}.json"), names, language);
    }

    // The package gives either one name or a list that starts with the official one.
    private static Dictionary<string, string> Names(Sources sources, string language) =>
        JsonElement.Parse(sources.Bytes(Sources.Package($"i18n-iso-countries/langs/{language}.json")))
            .GetProperty("countries")
            .EnumerateObject()
            .ToDictionary(country => country.Name, country => First(country.Value));

    private static string First(JsonElement names) => (names.ValueKind == JsonValueKind.Array ? names[0] : names).GetString()!;
}

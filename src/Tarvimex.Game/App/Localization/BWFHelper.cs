namespace Tarvimex.Game.App.Localization;

public enum BadWordsCountries
{
    Ua = 0,
    En = 1,
    Ru = 2,
}

/// <summary>Points the bad-word filter at the lists that the update check keeps current.</summary>
public static class BWFHelper
{
    /// <summary>The setting that switches masking in the chat on (1) or off (0).</summary>
    public const string PrefsKey = "badLanguage";

    private static readonly (string Source, BadWordsCountries Country)[] Lists =
        [("english", BadWordsCountries.En), ("russian", BadWordsCountries.Ru), ("ukrainian", BadWordsCountries.Ua)];

    public static IReadOnlyList<string> Sources { get; } = [.. Lists.Select(list => list.Source)];

    public static IReadOnlyDictionary<BadWordsCountries, string> SourcesFileNames { get; } = new Dictionary<BadWordsCountries, string>
    {
        [BadWordsCountries.Ua] = "uaBadWords.txt",
        [BadWordsCountries.En] = "enBadWords.txt",
        [BadWordsCountries.Ru] = "ruBadWords.txt",
    };

    private static BadWordFilter Filter => Application.Current.State<BadWordFilter>();

    public static void Load()
    {
        foreach (var (source, country) in Lists)
            Filter.SetSource(source, File.ReadLines(Application.Current.DataPath(SourcesFileNames[country])));
    }

    /// <summary>The text with the bad words of all three languages starred out.</summary>
    public static string Mask(string text) => Filter.ReplaceAll(text, Sources);
}

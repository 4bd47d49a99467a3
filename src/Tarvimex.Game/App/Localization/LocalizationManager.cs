/*
 * Holds the texts and taunts of each language in memory and answers lookups in the current one.
 * LoadEachLanguage fills fresh tables from the shipped files, and LoadServerLocalizationFiles then
 * lays the server's texts over them, so they must run in that order. Every change of language ends
 * in SetLanguage(Language), which stores the choice and raises TextLoaded so that listeners can
 * fetch their texts again.
 */
namespace Tarvimex.Game.App.Localization;

public delegate void TextLoader();

/// <summary>Every visible text, by key, in three languages: those that ship with the program and those from the server.</summary>
public sealed class LocalizationManager
{
    public const string MissingTextString = "Localized text not found";

    private const string LanguageSetting = "lang";

    private static readonly Language[] LoadOrder = [Language.English, Language.Russian, Language.Ukrainian];

    /// <summary>
    /// Indexed by the number of the Language value: 0 Russian, 1 English, 2 Ukrainian. A new
    /// language needs another table here and in the taunts, and a place in LoadOrder.
    /// </summary>
    private readonly Dictionary<string, string>[] _localizedTexts = [[], [], []];
    private readonly Dictionary<string, string>[] _localizedTauntsTexts = [[], [], []];

    /// <summary>A language's texts were loaded, or the language changed.</summary>
    public event TextLoader? TextLoaded;

    public static LocalizationManager Instance => Application.Current.State<LocalizationManager>();

    public Language CurrentLang { get; private set; } = Language.English;

    /// <summary>
    /// Starts each table anew, so calling it after the server's files were loaded drops their texts
    /// until they are loaded again.
    /// </summary>
    public void LoadEachLanguage()
    {
        foreach (var language in LoadOrder)
            LoadLocalLocalizationFiles(language);
    }

    /// <summary>
    /// Needs the data files on disk, as a missing one throws here, unlike a missing shipped file.
    /// It does not raise TextLoaded itself.
    /// </summary>
    public void LoadServerLocalizationFiles()
    {
        foreach (var language in LoadOrder)
            LoadOneServerLocalizationFile(language);
        foreach (var language in LoadOrder)
            LoadOneTauntsLocalizationFile(language);
    }

    /// <summary>Selects the language of the last run, or the device's when none is stored.</summary>
    public void RestoreLanguage() => SetLanguage((Language)Application.Current.Settings.GetInt(LanguageSetting, fallback: -1));

    /// <summary>A value that names no language selects the device's.</summary>
    public void SetLanguage(Language language)
    {
        // RestoreLanguage passes -1 when nothing is stored, which lands here. The default is one
        // of the defined values, so the call back into this method goes no deeper.
        if (!Enum.IsDefined(language))
        {
            SetDefaultLanguage();
            return;
        }

        CurrentLang = language;
        Application.Current.Settings.SetInt(LanguageSetting, (int)language);
        // Raised last, so listeners already read the new language.
        TextLoaded?.Invoke();
    }

    /// <summary>Takes "en", "ru" or "ua" and ignores anything else.</summary>
    public void SetLanguage(string? code)
    {
        // The match is exact and in lower case: "ua" selects Ukrainian, while "UA", "uk" and null
        // match nothing and leave the language as it was.
        foreach (var language in LoadOrder.Where(language => language.ToLangString() == code))
            SetLanguage(language);
    }

    public void SetDefaultLanguage() => SetLanguage(Application.Current.Platform.Device.SystemLanguage switch
    {
        "uk" => Language.Ukrainian,
        "ru" => Language.Russian,
        _ => Language.English,
    });

    public string GetLocalizedValue(string key) => Find(_localizedTexts, key);

    public string GetLocalizedTauntValue(string key) => Find(_localizedTauntsTexts, key);

    /// <summary>For a taunt that need not exist.</summary>
    public string? FindTauntValue(string key) => _localizedTauntsTexts[(int)CurrentLang].GetValueOrDefault(key);

    /// <summary>
    /// A missing key is logged and gives the fixed replacement text, so callers get a string to
    /// show in either case. FindTauntValue returns null instead and logs nothing.
    /// </summary>
    private string Find(Dictionary<string, string>[] tables, string key)
    {
        if (tables[(int)CurrentLang].TryGetValue(key, out var text))
            return text;

        Log.Missing("text", key);
        return MissingTextString;
    }

    private void LoadLocalLocalizationFiles(Language language)
    {
        var table = _localizedTexts[(int)language] = [];
        // The countries come second, so they win where both files hold the same key.
        string[] files = [$"localizedText_{language.ToLangString()}_client.json", $"countries_{language.ToLangString()}.json"];
        foreach (var path in files.Select(Application.Current.StreamingPath))
        {
            if (File.Exists(path))
                LocalizationData.MergeInto(table, path);
            else
                Log.Error("Cannot find file!");
        }

        // Raised after each language, thus three times during LoadEachLanguage, and also when a
        // file was missing.
        TextLoaded?.Invoke();
    }

    /// <summary>
    /// Merges into the existing table: a server text replaces the shipped one of the same key, and
    /// the other shipped texts remain.
    /// </summary>
    private void LoadOneServerLocalizationFile(Language language) => LocalizationData.MergeInto(
        _localizedTexts[(int)language], Application.Current.DataPath($"localizedText{language.ToUpperLangString()}Server.json"));

    /// <summary>
    /// Taunts have no shipped version, so the table starts empty and a taunt gone from the file
    /// disappears. The new table is in place before the file is read, so a failed read leaves it
    /// empty.
    /// </summary>
    private void LoadOneTauntsLocalizationFile(Language language) => LocalizationData.MergeInto(
        _localizedTauntsTexts[(int)language] = [], Application.Current.DataPath($"taunts{language.ToUpperLangString()}.json"));
}

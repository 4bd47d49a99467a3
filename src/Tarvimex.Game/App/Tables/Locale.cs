/*
 * Keeps a table value in three languages and picks one by the language asked for or the current
 * one.
 */
namespace Tarvimex.Game.App.Tables;

/// <summary>One value for each language, as the tables carry them.</summary>
public abstract class PerLanguage<T>(T empty)
{
    public T en { get; set; } = empty;

    public T ru { get; set; } = empty;

    public T ua { get; set; } = empty;

    /// <summary>
    /// A translation absent from the file stays empty; English stands in only for other languages.
    /// </summary>
    public T In(Language language) => language switch
    {
        Language.Russian => ru,
        Language.Ukrainian => ua,
        _ => en,
    };

    public T InCurrentLanguage() => In(LocalizationManager.Instance.CurrentLang);
}

public sealed class Locale() : PerLanguage<string>("");

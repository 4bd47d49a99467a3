namespace Tarvimex.Game.App.Localization;

/// <summary>The values are stored in the settings and sent to the server.</summary>
public enum Language
{
    Russian = 0,
    English = 1,
    Ukrainian = 2,
}

public static class LangExtensions
{
    public static string ToLangString(this Language language) => language.ToUpperLangString().ToLowerInvariant();

    public static string ToUpperLangString(this Language language) => language switch
    {
        Language.Russian => "Ru",
        Language.English => "En",
        Language.Ukrainian => "Ua",
        _ => "",
    };
}

namespace Tarvimex.Game.App.Localization;

/// <summary>The short way to a text that is about to be shown.</summary>
public static class Texts
{
    /// <summary>The text in the current language, with each backslash-n turned into a line break.</summary>
    public static string Get(string key) => LocalizationManager.Instance.GetLocalizedValue(key).Replace("\\n", "\n");

    public static string Format(string key, params ReadOnlySpan<object?> values) => string.Format(Get(key), values);
}

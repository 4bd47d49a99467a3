namespace Tarvimex.Game.App.Localization;

/// <summary>A language as it is offered: under its own name and a country's flag.</summary>
public sealed record LanguageChoice(Language Language, string Name, string Flag)
{
    public static IReadOnlyList<LanguageChoice> All { get; } =
    [
        new(Language.English, "English", "GB"),
        new(Language.Ukrainian, "Українська", "UA"),
        new(Language.Russian, "Русский", "RU"),
    ];
}

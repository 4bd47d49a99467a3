/*
 * Turns a tournament's category into titles, a character number and a background, and a day into
 * text, both through one table of wordings keyed by language. A language without an entry there
 * throws KeyNotFoundException.
 */
using System.Globalization;

namespace Tarvimex.LocalServer.Daily;

/// <summary>How a tournament is announced. These texts travel as they are shown, so the server words them.</summary>
internal static class Billboard
{
    /// <summary>From here on the characters have one category each, in the categories' order.</summary>
    private const int FirstSpecialist = 10;

    /// <summary>
    /// Each list of names must follow the order of Characters.IndexOfCategory, since View picks by
    /// that index.
    /// </summary>
    private static readonly Dictionary<string, Wording> Wordings = new()
    {
        ["en"] = new(
            ["History Cup", "Geography Cup", "Art Cup", "Sport Cup", "Science Cup"],
            "Three rounds of five questions",
            "The same questions for everybody",
            "d MMMM"),
        ["ru"] = new(
            ["Кубок истории", "Кубок географии", "Кубок искусства", "Кубок спорта", "Кубок науки"],
            "Три раунда по пять вопросов",
            "Вопросы одинаковы для всех",
            "dd.MM.yyyy"),
        ["ua"] = new(
            ["Кубок історії", "Кубок географії", "Кубок мистецтва", "Кубок спорту", "Кубок науки"],
            "Три раунди по п’ять запитань",
            "Запитання однакові для всіх",
            "dd.MM.yyyy"),
    };

    /// <summary>
    /// For en and a category at index 2, the first title is Art Cup and the character is 10 + 2 =
    /// 12.
    /// </summary>
    public static object View(Tournament tournament, string language)
    {
        var (wording, category) = (Wordings[language], Characters.IndexOfCategory(tournament.Category));
        return new
        {
            titles = new[] { wording.Names[category], wording.Format, wording.Motto },
            character = FirstSpecialist + category,
            background = tournament.Category,
        };
    }

    /// <summary>
    /// The invariant culture gives English month names, which only the en format spells out: the
    /// third of May is 3 May there and begins 03.05. in the others.
    /// </summary>
    public static string Date(DateOnly day, string language) => day.ToString(Wordings[language].DateFormat, CultureInfo.InvariantCulture);

    /// <param name="Names">By category.</param>
    private sealed record Wording(string[] Names, string Format, string Motto, string DateFormat);
}

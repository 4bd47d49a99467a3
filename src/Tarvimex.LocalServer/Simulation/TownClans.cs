/*
 * Holds a fixed list of clans, built once when the class is first used. Rows pass through Clan,
 * which puts the language beside the ClanSettings made from the rest. The language codes are the
 * three that Townsfolk gives its people, so the two lists must change together if a code does.
 */
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.LocalServer.Simulation;

/// <param name="Language">The one that its members speak.</param>
internal sealed record TownClan(string Language, ClanSettings Settings);

/// <summary>The clans of the simulated players. Several ask for no cups, so that a beginner has somewhere to go.</summary>
internal static class TownClans
{
    /// <summary>
    /// Each of the three languages has at least one clan that is Open and asks for 0 cups: Educated
    /// Guess, Учёные коты and Допитливі are examples. Night Owls also asks for none, but is
    /// RequestOnly.
    /// </summary>
    public static IReadOnlyList<TownClan> All { get; } =
    [
        Clan("en", "Grey Matter", "Invitation only. We will find you.", ClanType.Closed, 1000, new(9, new(1, 1))),
        Clan("en", "The Know-It-Alls", "Yes, we did know that already.", ClanType.RequestOnly, 750, new(6, new(0, 2))),
        Clan("en", "Atlas Club", "We never ask for directions.", ClanType.Open, 300, new(1, new(0, 3))),
        Clan("en", "Night Owls", "One more duel, and then to bed.", ClanType.RequestOnly, 0, new(0, new(1, 4))),
        Clan("en", "Quizzly Bears", "Fierce in a fight, soft everywhere else.", ClanType.Open, 100, new(8, new(2, 5))),
        Clan("en", "Educated Guess", "When in doubt, pick the longest answer.", ClanType.Open, 0, new(2, new(0, 6))),
        Clan("en", "Footnotes", "Small print, big ideas.", ClanType.RequestOnly, 100, new(7, new(0, 7))),
        Clan("en", "First Steps", "New here? So were we. Everyone is welcome.", ClanType.Open, 0, new(3, new(0, 8))),
        Clan("ru", "Знатоки", "Минута пошла. Отвечаем досрочно.", ClanType.RequestOnly, 300, new(4, new(9, 9))),
        Clan("ru", "Учёные коты", "Идём направо — знаем всё, налево — тоже.", ClanType.Open, 0, new(5, new(0, 10))),
        Clan("ua", "Мудра Січ", "Козак без знань — як без шаблі.", ClanType.RequestOnly, 100, new(1, new(1, 11))),
        Clan("ua", "Допитливі", "Питаємо, відповідаємо, перемагаємо разом.", ClanType.Open, 0, new(3, new(1, 2))),
    ];

    /// <summary>
    /// The Emblem parameter gives the bare new(...) in the rows its type.
    /// </summary>
    private static TownClan Clan(string language, string name, string description, ClanType type, int minCups, Emblem emblem) =>
        new(language, new ClanSettings(name, description, type, minCups, emblem));
}

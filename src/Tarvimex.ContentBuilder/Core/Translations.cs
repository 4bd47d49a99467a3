/*
 * Holds a text in three languages and checks that they agree. A language left out of the JSON
 * becomes an empty string through the defaults, and it is Check that turns this into an error
 * naming the file and entry.
 */
using System.Text.RegularExpressions;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>One text in the game's three languages.</summary>
public sealed partial record Translations(string En = "", string Ru = "", string Ua = "")
{
    public static IReadOnlyList<string> Languages { get; } = ["en", "ru", "ua"];

    public string In(string language) => language switch
    {
        "en" => En,
        "ru" => Ru,
        "ua" => Ua,
        _ => throw new ArgumentOutOfRangeException(nameof(language)),
    };

    /// <summary>Every language must be there, with the same placeholders and money marks, and apostrophes written alike.</summary>
    public void Check(string file, string entry)
    {
        foreach (var language in Languages)
        {
            if (string.IsNullOrWhiteSpace(In(language)))
                throw new ContentException(file, entry, $"has no text in \"{language}\"");
            if (In(language).Contains('\''))
                throw new ContentException(file, entry, $"writes an apostrophe as ' in \"{language}\", where the game writes ’");
            // Sets are compared, so order and repetition are free, but the whole placeholder must
            // match: "{0:N0}" in one language and "{0}" in English is an error.
            if (!PlaceholdersOf(In(language)).SetEquals(PlaceholdersOf(En)))
                throw new ContentException(file, entry, $"has other placeholders in \"{language}\" than in \"en\"");
        }
    }

    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\{\d+[^{}]*\}|xGems|xGold")]
    private static partial Regex Placeholder();
}

using System.Text.RegularExpressions;

namespace Tarvimex.Engine;

/// <summary>
/// Masks listed words. A list has one word or phrase a line, matched whole and in any case; a trailing * matches any ending.
/// </summary>
public sealed partial class BadWordFilter
{
    private readonly Dictionary<string, string[][]> _sources = [];

    public void SetSource(string name, IEnumerable<string> lines) => _sources[name] =
    [
        .. lines.Select(line => ListedWord().Matches(line).Select(word => word.Value).ToArray()).Where(phrase => phrase.Length > 0),
    ];

    public string ReplaceAll(string text, IEnumerable<string> sources)
    {
        var words = Word().Matches(text).ToArray();
        var masked = text.ToCharArray();
        foreach (var phrase in sources.SelectMany(source => _sources.GetValueOrDefault(source, [])))
        {
            for (var start = 0; start + phrase.Length <= words.Length; start++)
            {
                var candidate = words.AsSpan(start, phrase.Length);
                if (!Matches(candidate, phrase))
                    continue;

                foreach (var word in candidate)
                    Array.Fill(masked, '*', word.Index, word.Length);
            }
        }

        return new string(masked);
    }

    private static bool Matches(ReadOnlySpan<Match> words, string[] phrase)
    {
        for (var i = 0; i < phrase.Length; i++)
        {
            var same = phrase[i].EndsWith('*')
                ? words[i].ValueSpan.StartsWith(phrase[i].AsSpan(..^1), StringComparison.OrdinalIgnoreCase)
                : words[i].ValueSpan.Equals(phrase[i], StringComparison.OrdinalIgnoreCase);
            if (!same)
                return false;
        }

        return true;
    }

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    [GeneratedRegex(@"\w+\*?")]
    private static partial Regex ListedWord();
}

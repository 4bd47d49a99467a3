using System.Text.RegularExpressions;

namespace Tarvimex.Engine;

/// <summary>
/// Masks listed words. A list has one word or phrase a line, matched whole and in any case; a trailing * matches any ending.
/// </summary>
public sealed partial class BadWordFilter
{
    private readonly Dictionary<string, Phrases> _sources = [];

    public void SetSource(string name, IEnumerable<string> lines)
    {
        var phrases = new Phrases();
        foreach (var line in lines)
        {
            var phrase = ListedWord().Matches(line).Select(word => word.Value).ToArray();
            if (phrase.Length > 0)
                phrases.Add(phrase);
        }

        _sources[name] = phrases;
    }

    public string ReplaceAll(string text, IEnumerable<string> sources)
    {
        var words = Word().Matches(text).ToArray();
        var masked = text.ToCharArray();
        var lists = sources.Select(source => _sources.GetValueOrDefault(source)).OfType<Phrases>().ToArray();
        for (var start = 0; start < words.Length; start++)
        {
            foreach (var phrase in lists.SelectMany(list => list.StartingWith(words[start].Value)))
            {
                if (start + phrase.Length > words.Length)
                    continue;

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

    // A word's letters take marks of every kind, as the vowel signs of Indian scripts are, and joiners, as Persian's are.
    [GeneratedRegex(@"[\w\p{M}\u200C\u200D]+")]
    private static partial Regex Word();

    [GeneratedRegex(@"[\w\p{M}\u200C\u200D]+\*?")]
    private static partial Regex ListedWord();

    /// <summary>
    /// A list's phrases by their first word, so that a message is checked against those that could start at each of its
    /// words rather than against every phrase of the list: the lists hold thousands, and a chat shows many messages at once.
    /// </summary>
    private sealed class Phrases
    {
        private readonly Dictionary<string, List<string[]>> _byWord = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<string, List<string[]>> _byBeginning = new(StringComparer.OrdinalIgnoreCase);

        public void Add(string[] phrase)
        {
            var first = phrase[0];
            var (index, key) = first.EndsWith('*') ? (_byBeginning, first[..^1]) : (_byWord, first);
            if (!index.TryGetValue(key, out var phrases))
                index[key] = phrases = [];
            phrases.Add(phrase);
        }

        /// <summary>Those whose first word is this one, or a beginning of it with any ending allowed.</summary>
        public IEnumerable<string[]> StartingWith(string word)
        {
            if (_byWord.TryGetValue(word, out var whole))
            {
                foreach (var phrase in whole)
                    yield return phrase;
            }

            if (_byBeginning.Count == 0)
                yield break;

            for (var length = 1; length <= word.Length; length++)
            {
                if (!_byBeginning.TryGetValue(word[..length], out var beginning))
                    continue;

                foreach (var phrase in beginning)
                    yield return phrase;
            }
        }
    }
}

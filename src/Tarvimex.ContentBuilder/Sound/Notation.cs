/*
 * Turns the text of a track into timed notes. Read walks the words that Expand yields, with
 * repeats and phrases unrolled, and adds up the length that ReadWord returns for each. That
 * running step gives a note its start and picks the chord of its bar from the harmony. An instance
 * holds no changing state, so its tracks are read independently of one another.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarvimex.ContentBuilder.Sound;

/// <summary>Reads the notes of a score's tracks. Whatever does not read or add up is a <see cref="FormatException"/>.</summary>
public sealed partial class Notation(Score score, IReadOnlyDictionary<string, string> chords)
{
    private const int DeepestPhrase = 8;
    private const int Unpitched = 69;

    /// <summary>The white keys at their semitones above C.</summary>
    private const string Keyboard = "C D EF G A B";

    /// <summary>
    /// One word per bar, taken as written: repeats and phrases are expanded in tracks only.
    /// </summary>
    private readonly string[] _harmony = [.. Words(score.Harmony ?? [])];

    public (List<Note> Notes, double Steps) Read(Track track)
    {
        var notes = new List<Note>();
        var step = 0.0;
        foreach (var word in Expand(track.Notes, depth: 0))
        {
            // With bars of 8, a bar line at step 19 is reported as 3 steps into bar 3.
            if (word != "|")
                step += ReadWord(word, step, notes);
            else if (step % score.Bar != 0)
                throw new FormatException($"{track.Instrument}: a bar line {step % score.Bar} steps into bar {BarAt(step) + 1}");
        }

        return (notes, step);
    }

    private static IEnumerable<string> Words(string[] lines) =>
        lines.SelectMany(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    private static int NamedPitch(string name)
    {
        if (PitchPattern().Match(name) is not { Success: true })
            throw new FormatException($"\"{name}\" is not a note");

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A4 gives 12 * 5 + 9 = 69, and Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (name[^1] - '0' + 1) + Keyboard.IndexOf(name[0]) + accidental;
    }

    [GeneratedRegex(@"^[A-G][#b]?[0-8]$")]
    private static partial Regex PitchPattern();

    private int BarAt(double step) => (int)(step / score.Bar);

    private IEnumerable<string> Expand(string[] lines, int depth) => Words(lines).SelectMany(word => Expand(word, depth));

    private IEnumerable<string> Expand(string word, int depth)
    {
        if (word.Split('*') is [var repeated, var times])
            return Enumerable.Repeat(repeated, int.Parse(times, CultureInfo.InvariantCulture)).SelectMany(w => Expand(w, depth));
        if (word is not ['@', .. var name])
            return [word];
        // Eight nested phrases pass; a ninth is taken for a circle, which would otherwise never
        // end.
        if (depth == DeepestPhrase)
            throw new FormatException($"the phrase \"{name}\" contains itself");

        var phrase = score.Phrases?.GetValueOrDefault(name) ?? throw new FormatException($"no phrase is named \"{name}\"");
        return Expand(phrase, depth + 1);
    }

    private double ReadWord(string word, double step, List<Note> notes)
    {
        // "~C4+E4:2" is two soft notes that start together and last 2 steps, "-:3" is a rest of 3,
        // and a word without a length takes 1 step.
        var parts = word.TrimStart('~').Split(':', 2);
        var length = parts is [_, var text] ? double.Parse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture) : 1;
        if (parts[0] != "-")
            notes.AddRange(parts[0].Split('+').Select(name => new Note(Pitch(name, step), step, length, Soft: word[0] == '~')));
        return length;
    }

    /// <summary>
    /// A digit is a tone of the current bar's chord, so one phrase can serve under different
    /// chords.
    /// </summary>
    private int Pitch(string name, double step) => name switch
    {
        "x" => Unpitched,
        [>= '1' and <= '9' and var digit] => ChordTone(digit - '1', BarAt(step)),
        _ => NamedPitch(name),
    };

    private int ChordTone(int index, int bar)
    {
        var chord = _harmony.ElementAtOrDefault(bar) ?? throw new FormatException($"bar {bar + 1} has no chord");
        var tone = chords.GetValueOrDefault(chord)?.Split(' ').ElementAtOrDefault(index);
        return NamedPitch(tone ?? throw new FormatException($"chords.json has no tone {index + 1} of \"{chord}\""));
    }
}

using System.Globalization;
using System.Text;

namespace Tarvimex.Engine;

/// <summary>
/// Turns a text's characters into glyphs in typing order, each with its direction's level. Text that the face has
/// letter for letter, in one direction, is placed a glyph a character as it stands; any other is cut into runs of one
/// font, level and look, and each run is shaped, so that letters join and sequences become the one picture they name.
/// </summary>
internal static class Shaping
{
    public static PlacedGlyph[] Place(Fonts fonts, List<StyledRune> runes, float fontSize, float shrink)
    {
        var glyphs = new PlacedGlyph[runes.Count];
        for (var i = 0; i < runes.Count; i++)
        {
            var rune = runes[i];
            var size = (rune.Style.Size ?? fontSize) * shrink;
            if (rune.SpriteName is { } name)
            {
                glyphs[i] = new PlacedGlyph(rune, default, fonts.InlineSprites(name), size, size * (TextLayout.SpriteSize + 0.1f));
                continue;
            }

            var (glyph, plain) = fonts.Find(rune.Style.Face, rune.Rune);
            if (!plain)
                return Shape(fonts, runes, fontSize, shrink);
            glyphs[i] = new PlacedGlyph(rune, glyph, null, size, glyph.Advance * size);
        }

        return glyphs;
    }

    private static PlacedGlyph[] Shape(Fonts fonts, List<StyledRune> runes, float fontSize, float shrink)
    {
        var (levels, bases) = Levels(fonts, runes);
        var text = new StringBuilder(runes.Count);
        var starts = new int[runes.Count + 1];
        for (var i = 0; i < runes.Count; i++)
        {
            starts[i] = text.Length;
            text.Append(runes[i].SpriteName is null ? runes[i].Rune.ToString() : "\uFFFC");
        }

        starts[^1] = text.Length;
        var plain = text.ToString();
        var fontOf = ChooseFonts(fonts, runes, plain, starts);

        var placed = new List<PlacedGlyph>(runes.Count);
        for (var start = 0; start < runes.Count;)
        {
            var end = start + 1;
            while (end < runes.Count && fontOf[end] == fontOf[start] && levels[end] == levels[start] && runes[end].Style == runes[start].Style
                && runes[end].SpriteName is null && runes[start].SpriteName is null)
                end++;

            var size = (runes[start].Style.Size ?? fontSize) * shrink;
            if (runes[start].SpriteName is { } name)
            {
                var sprite = fonts.InlineSprites(name);
                placed.Add(new PlacedGlyph(runes[start], default, sprite, size, size * (TextLayout.SpriteSize + 0.1f), 0, default, levels[start], bases[start]));
            }
            else
            {
                AddRun(fonts, fontOf[start]!, plain[starts[start]..starts[end]], runes, starts, start, end, size, levels[start], bases[start], placed);
            }

            start = end;
        }

        return [.. placed];
    }

    private static void AddRun(
        Fonts fonts, FontFile font, string text, List<StyledRune> runes, int[] starts, int first, int end, float size, byte level, byte paragraph, List<PlacedGlyph> placed)
    {
        var rightToLeft = level % 2 == 1;
        var shaped = fonts.Shape(font, text, rightToLeft);
        var from = placed.Count;
        var rune = first;
        foreach (var glyph in rightToLeft ? shaped.Reverse() : shaped)
        {
            // Clusters count UTF-16 units of the run; find the character that this one starts at.
            var at = starts[first] + glyph.Cluster;
            var found = Array.BinarySearch(starts, first, end - first, at);
            rune = found >= 0 ? found : ~found - 1;
            var source = runes[rune];
            var (id, advance) = Rune.IsControl(source.Rune) ? ((ushort)0, 0f) : (glyph.Id, glyph.Advance);
            placed.Add(new PlacedGlyph(
                source, new Glyph(font.Typeface, id, advance), null, size, advance * size, 0, glyph.Offset * size, level, paragraph));
        }

        // A run that shaped into nothing still needs its characters' places for the caret.
        if (placed.Count == from)
            placed.Add(new PlacedGlyph(runes[first], new Glyph(font.Typeface, 0, 0), null, size, 0, 0, default, level, paragraph));
    }

    private static FontFile?[] ChooseFonts(Fonts fonts, List<StyledRune> runes, string plain, int[] starts)
    {
        var chosen = new FontFile?[runes.Count];
        var cluster = new Rune[8];
        FontFile? current = null;
        for (var i = 0; i < runes.Count;)
        {
            var length = StringInfo.GetNextTextElementLength(plain, starts[i]);
            var end = i + 1;
            while (end < runes.Count && starts[end] < starts[i] + length && runes[end].SpriteName is null)
                end++;

            if (runes[i].SpriteName is null)
            {
                if (cluster.Length < end - i)
                    cluster = new Rune[end - i];
                for (var k = 0; k < end - i; k++)
                    cluster[k] = runes[i + k].Rune;

                // Spaces and marks of punctuation keep to the script's font around them, so that its words are one run; the
                // emoji font's are as wide as its pictures.
                var face = runes[i].Style.Face;
                var characters = cluster.AsSpan(0, end - i);
                var keeps = current is not null && current != fonts.FaceFont(face) && current != fonts.Emoji;
                current = keeps && IsNeutral(characters[0]) && Fonts.Wants(current!, characters)
                    ? current
                    : fonts.Choose(face, characters);
                chosen.AsSpan(i, end - i).Fill(current);
            }

            i = end;
        }

        return chosen;
    }

    private static (byte[] Levels, byte[] Bases) Levels(Fonts fonts, List<StyledRune> runes)
    {
        var (levels, bases) = (new byte[runes.Count], new byte[runes.Count]);
        if (!runes.Exists(rune => BidiClasses.MayReorder(rune.Rune)))
            return (levels, bases);

        var classes = new BidiClass[runes.Count];
        for (var i = 0; i < runes.Count; i++)
            classes[i] = runes[i].SpriteName is null ? fonts.Directions.Of(runes[i].Rune) : BidiClass.ON;
        Bidi.Resolve(classes, levels, bases);
        return (levels, bases);
    }

    private static bool IsNeutral(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.SpaceSeparator
        or UnicodeCategory.OtherPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
        or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation;
}

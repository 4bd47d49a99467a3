using System.Text;
using SkiaSharp;

namespace Tarvimex.Engine;

public enum Face
{
    Body,
    Display,
}

/// <summary>A character as some typeface has it. The advance is for a font size of 1.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>
/// The game's two faces; behind them the packaged fonts of other scripts and of emoji, then the system's fonts, for
/// characters they lack; and the sprites that texts can hold.
/// </summary>
public sealed class Fonts : IDisposable
{
    private const float MeasuringSize = 1000;

    // Shaped runs are kept by their text, as lists and chats show the same names and words again and again.
    private const int KeptRuns = 4000;

    /// <summary>Asked in this order, after the face, for a character that it lacks.</summary>
    private static readonly string[] FallbackNames = ["arabic", "hebrew", "devanagari", "thai", "han", "emoji"];

    /// <summary>Those that come in the weight of each face; the others serve both.</summary>
    private static readonly string[] Weighted = ["arabic", "hebrew", "devanagari", "thai"];

    private readonly FontFile[] _faces = [Load("body"), Load("display")];
    private readonly Dictionary<(Face, Rune), (Glyph Glyph, bool Plain)> _glyphs = [];
    private readonly Dictionary<(FontFile, string, bool), ShapedGlyph[]> _runs = [];
    private readonly Dictionary<string, FontFile> _system = [];
    private readonly HashSet<int> _reported = [];
    private readonly SKFont _font = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, BaselineSnap = false };
    private readonly FontFile?[,] _fallbacks = new FontFile?[Enum.GetValues<Face>().Length, FallbackNames.Length];

    /// <summary>Finds the picture for a sprite tag's name.</summary>
    public Func<string, Sprite?> InlineSprites { get; set; } = _ => null;

    internal BidiClasses Directions { get; } = new();

    internal FontFile Emoji => Fallback(Face.Body, FallbackNames.Length - 1);

    public void Dispose()
    {
        _font.Dispose();
        foreach (var font in _faces.Concat(_fallbacks.Cast<FontFile?>().OfType<FontFile>()).Concat(_system.Values))
            font.Dispose();
    }

    /// <summary>The shared font, valid until the next call.</summary>
    internal SKFont Font(SKTypeface typeface, float size)
    {
        (_font.Typeface, _font.Size) = (typeface, size);
        return _font;
    }

    internal FontFile FaceFont(Face face) => _faces[(int)face];

    /// <summary>
    /// The face's glyph for a character, and whether it can be placed on its own as typed: the face has it, and it neither
    /// joins nor marks its neighbours nor may turn the text's direction.
    /// </summary>
    internal (Glyph Glyph, bool Plain) Find(Face face, Rune rune)
    {
        if (_glyphs.TryGetValue((face, rune), out var known))
            return known;

        var font = Font(_faces[(int)face].Typeface, MeasuringSize);
        var id = font.GetGlyph(rune.Value);
        var advance = Rune.IsControl(rune) || id == 0 ? 0 : font.GetGlyphWidths([id])[0] / MeasuringSize;
        var plain = Rune.IsControl(rune) || (id != 0 && !BidiClasses.MayReorder(rune) && !JoinsOrMarks(rune));
        return _glyphs[(face, rune)] = (new Glyph(font.Typeface, id, advance), plain);
    }

    /// <summary>The first font that has every character of a cluster: the face, a packaged one, or one of the system's.</summary>
    internal FontFile Choose(Face face, ReadOnlySpan<Rune> cluster)
    {
        var primary = _faces[(int)face];
        if (IsEmoji(cluster) && Wants(Emoji, cluster))
            return Emoji;
        if (Wants(primary, cluster))
            return primary;
        for (var i = 0; i < FallbackNames.Length; i++)
        {
            if (Wants(Fallback(face, i), cluster))
                return Fallback(face, i);
        }

        var first = cluster[0];
        if (_reported.Add(first.Value))
            Log.Missing("glyph", $"U+{first.Value:X4}");
        var system = SKFontManager.Default.MatchCharacter(first.Value);
        if (system is null)
            return primary;
        if (!_system.TryGetValue(system.FamilyName, out var known))
            _system[system.FamilyName] = known = new FontFile(system);
        return known;
    }

    /// <summary>Whether it has a cluster's characters, leaving aside those that only join or select others.</summary>
    internal static bool Wants(FontFile font, ReadOnlySpan<Rune> cluster)
    {
        foreach (var rune in cluster)
        {
            if (!font.Covers(rune) && !IsInvisible(rune) && !Rune.IsControl(rune))
                return false;
        }

        return true;
    }

    internal ShapedGlyph[] Shape(FontFile font, string text, bool rightToLeft)
    {
        if (_runs.TryGetValue((font, text, rightToLeft), out var known))
            return known;
        if (_runs.Count >= KeptRuns)
            _runs.Clear();
        return _runs[(font, text, rightToLeft)] = font.Shape(text, rightToLeft);
    }

    /// <summary>Joiners, variation selectors and direction marks: they change their neighbours and show nothing themselves.</summary>
    internal static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format || rune.Value is >= 0xFE00 and <= 0xFE0F
        || rune.Value is >= 0xE0100 and <= 0xE01EF;

    private static bool JoinsOrMarks(Rune rune) => IsInvisible(rune) || Rune.GetUnicodeCategory(rune) is
        System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark
        or System.Globalization.UnicodeCategory.EnclosingMark;

    /// <summary>A picture character, or one asked to be shown as a picture: these come from the emoji font even where the face has a plain one.</summary>
    private static bool IsEmoji(ReadOnlySpan<Rune> cluster)
    {
        foreach (var rune in cluster)
        {
            if (rune.Value is 0xFE0F or 0x20E3 or >= 0x1F000 and <= 0x1FAFF)
                return true;
        }

        return false;
    }

    /// <summary>Opened when first asked, as a text that needs one font of another script seldom needs the others.</summary>
    private FontFile Fallback(Face face, int index)
    {
        var name = FallbackNames[index];
        if (!Weighted.Contains(name) || face == Face.Body)
            return _fallbacks[(int)Face.Body, index] ??= Load(name);
        return _fallbacks[(int)face, index] ??= Load($"{name}-{face.ToString().ToLowerInvariant()}");
    }

    private static FontFile Load(string face) =>
        FontFile.Open(Application.Current.StreamingPath($"fonts/{face}.ttf"))
        ?? throw new FileNotFoundException($"The {face} font is missing from the built content.");
}

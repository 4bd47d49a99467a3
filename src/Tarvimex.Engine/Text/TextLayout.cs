using System.Text;

namespace Tarvimex.Engine;

/// <summary>A glyph or an inline sprite at its place in a line.</summary>
internal readonly record struct PlacedGlyph(StyledRune Source, Glyph Glyph, Sprite? Sprite, float Size, float Advance, float X = 0)
{
    public bool IsBlank => Rune.IsWhiteSpace(Source.Rune) || Rune.IsControl(Source.Rune);
}

/// <summary>One line. <c>Start</c> and <c>End</c> are the first and the last place in the text where a caret can stand on it.</summary>
internal sealed record TextLine(PlacedGlyph[] Glyphs, int Start, int End, float Top, float Width, float Size)
{
    // Half the height of a capital: lines are centred on their capitals, as the eye does it.
    private const float HalfCapHeight = 0.355f;

    public float Height => Size * TextLayout.LineSpacing;

    public float Middle => Top + (Height / 2);

    public float Baseline => Middle + (Size * HalfCapHeight);
}

/// <summary>A text broken into lines at one size and width. Positions count from its top-left corner, y down.</summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.25f;
    public const float SpriteSize = 1.1f;

    // Widths pass through float arithmetic on their way back in, and a text must fit the width it asked for.
    private const float Tolerance = 0.1f;

    private readonly Fonts _fonts = Application.Current.State<Fonts>();
    private readonly List<TextLine> _lines = [];

    /// <param name="shrink">Multiplies every size, also those that tags give.</param>
    public TextLayout(List<StyledRune> runes, int textLength, float fontSize, float shrink, float wrapWidth)
    {
        FontSize = fontSize * shrink;
        var glyphs = runes.Select(rune => Measure(rune, (rune.Style.Size ?? fontSize) * shrink)).ToArray();
        var start = 0;
        bool more;
        do
        {
            var (end, next) = FindBreak(glyphs, start, wrapWidth);
            AddLine(glyphs[start..end], IndexAt(start), IndexAt(end));
            more = end < glyphs.Length;
            start = next;
        }
        while (more);

        int IndexAt(int glyph) => glyph < glyphs.Length ? glyphs[glyph].Source.Index : textLength;
    }

    public IReadOnlyList<TextLine> Lines => _lines;

    public float FontSize { get; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>The size of the smallest letter or sprite, tags and shrinking included; 0 when there is none.</summary>
    public float SmallestSize => _lines.SelectMany(line => line.Glyphs).Where(glyph => !glyph.IsBlank)
        .Select(glyph => glyph.Size).DefaultIfEmpty(0).Min();

    /// <summary>A word was longer than a whole line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>A line's spacing is air that may stick out of a box unseen.</summary>
    public bool Fits(Vector2 box) => Width <= box.X + Tolerance && Height - (FontSize * (LineSpacing - 1)) <= box.Y + Tolerance;

    private PlacedGlyph Measure(StyledRune rune, float size)
    {
        if (rune.SpriteName is { } name)
            return new PlacedGlyph(rune, default, _fonts.InlineSprites(name), size, size * (SpriteSize + 0.1f));

        var glyph = _fonts.Find(rune.Style.Face, rune.Rune);
        return new PlacedGlyph(rune, glyph, null, size, glyph.Advance * size);
    }

    private (int End, int Next) FindBreak(PlacedGlyph[] glyphs, int start, float wrapWidth)
    {
        (int End, int Next)? lastChance = null;

        // A path or an address has no spaces, and reads better cut after a slash than anywhere.
        (int End, int Next)? lastSlash = null;
        var width = 0f;
        for (var i = start; i < glyphs.Length; i++)
        {
            var character = glyphs[i].Source.Rune.Value;
            width += glyphs[i].Advance;
            if (character == '\n')
                return (i, i + 1);

            if (character == ' ')
            {
                lastChance = (i, i + 1);
            }
            else if (width > wrapWidth + Tolerance && i > start)
            {
                lastChance ??= lastSlash;
                SplitsWord |= lastChance is null;
                return lastChance ?? (i, i);
            }
            else if (character == '/' && i > start)
            {
                lastSlash = (i + 1, i + 1);
            }
            else if (character == '-' && i > start && !glyphs[i - 1].IsBlank)
            {
                lastChance = (i + 1, i + 1);
            }
        }

        return (glyphs.Length, glyphs.Length);
    }

    private void AddLine(PlacedGlyph[] glyphs, int start, int end)
    {
        var (x, width) = (0f, 0f);
        foreach (ref var glyph in glyphs.AsSpan())
        {
            glyph = glyph with { X = x };
            x += glyph.Advance;
            width = glyph.IsBlank ? width : x;
        }

        var line = new TextLine(glyphs, start, end, Height, width, glyphs.Length > 0 ? glyphs.Max(glyph => glyph.Size) : FontSize);
        _lines.Add(line);
        Width = Math.Max(Width, width);
        Height += line.Height;
    }
}

using System.Text;

namespace Tarvimex.Engine;

/// <summary>
/// A glyph or an inline sprite at its place in a line: <c>X</c> counts from the line's left end as it is seen, and the
/// offset, y up, is what shaping moved it by. An odd level reads right to left; <c>Base</c> is its paragraph's level.
/// </summary>
internal readonly record struct PlacedGlyph(
    StyledRune Source, Glyph Glyph, Sprite? Sprite, float Size, float Advance, float X = 0, Vector2 Offset = default, byte Level = 0, byte Base = 0)
{
    public bool IsBlank => Rune.IsWhiteSpace(Source.Rune) || Rune.IsControl(Source.Rune);

    public bool IsRightToLeft => Level % 2 == 1;

    /// <summary>Where a caret before it stands: its left side, or its right one in right-to-left text.</summary>
    public float Leading => IsRightToLeft ? X + Advance : X;

    public float Trailing => IsRightToLeft ? X : X + Advance;
}

/// <summary>
/// One line, its glyphs in typing order. <c>Start</c> and <c>End</c> are the first and the last place in the text where a
/// caret can stand on it.
/// </summary>
internal sealed record TextLine(PlacedGlyph[] Glyphs, int Start, int End, float Top, float Width, float Size, bool RightToLeft = false)
{
    // Half the height of a capital: lines are centred on their capitals, as the eye does it.
    private const float HalfCapHeight = 0.355f;

    public float Height => Size * TextLayout.LineSpacing;

    public float Middle => Top + (Height / 2);

    public float Baseline => Middle + (Size * HalfCapHeight);

    /// <summary>
    /// Where the line starts in a box of that width. Aligned <paramref name="byDirection"/>, a paragraph that reads right to
    /// left is aligned the other way round.
    /// </summary>
    public float Left(float boxWidth, float align, bool byDirection) => (byDirection && RightToLeft ? 1 - align : align) * (boxWidth - Width);

    /// <summary>The places on the line where a caret can stand, each with its x from the line's left end.</summary>
    public List<(int Place, float X)> CaretStops()
    {
        var stops = new List<(int, float)>(Glyphs.Length + 1);
        for (var i = 0; i < Glyphs.Length; i++)
        {
            if (i == 0 || Glyphs[i].Source.Index != Glyphs[i - 1].Source.Index)
                stops.Add((Glyphs[i].Source.Index, Glyphs[i].Leading));
        }

        stops.Add((End, Glyphs.Length > 0 ? Glyphs[^1].Trailing : RightToLeft ? Width : 0));
        return stops;
    }
}

/// <summary>A text broken into lines at one size and width. Positions count from its top-left corner, y down.</summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.25f;
    public const float SpriteSize = 1.1f;

    // Widths pass through float arithmetic on their way back in, and a text must fit the width it asked for.
    private const float Tolerance = 0.1f;

    // A paragraph's end this short, as the number after "level" or a count's "0 / 5", is not left alone on a line.
    private const int ShortTail = 3;

    private readonly Fonts _fonts = Application.Current.State<Fonts>();
    private readonly List<TextLine> _lines = [];

    /// <param name="shrink">Multiplies every size, also those that tags give.</param>
    public TextLayout(List<StyledRune> runes, int textLength, float fontSize, float shrink, float wrapWidth)
    {
        FontSize = fontSize * shrink;
        var glyphs = Shaping.Place(_fonts, runes, fontSize, shrink);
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

    /// <summary>Some paragraph reads right to left.</summary>
    public bool HasRightToLeft { get; private set; }

    /// <summary>A word was longer than a whole line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>A line's spacing is air that may stick out of a box unseen.</summary>
    public bool Fits(Vector2 box) => Width <= box.X + Tolerance && Height - (FontSize * (LineSpacing - 1)) <= box.Y + Tolerance;

    private (int End, int Next) FindBreak(PlacedGlyph[] glyphs, int start, float wrapWidth)
    {
        (int End, int Next)? lastChance = null;

        // A path or an address has no spaces, and reads better cut after a slash than anywhere.
        (int End, int Next)? lastSlash = null;

        // Before a short tail, as a whole, only where nothing earlier will do.
        (int End, int Next)? beforeTail = null;
        var width = 0f;
        for (var i = start; i < glyphs.Length; i++)
        {
            var character = glyphs[i].Source.Rune.Value;
            width += glyphs[i].Advance;
            if (character == '\n')
                return (i, i + 1);

            // Chinese, Japanese and Korean may break before any character of theirs, as they have no spaces.
            if (i > start && IsIdeographic(character) && glyphs[i - 1].Source.Index != glyphs[i].Source.Index)
                lastChance = (i, i);

            if (character == ' ' && IsShortTail(glyphs, i + 1))
            {
                beforeTail ??= (i, i + 1);
            }
            else if (character == ' ')
            {
                lastChance = (i, i + 1);
            }
            else if (width > wrapWidth + Tolerance && i > start)
            {
                lastChance ??= beforeTail ?? lastSlash;
                SplitsWord |= lastChance is null;
                return lastChance ?? Cut(glyphs, start, i);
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

    private static bool IsShortTail(PlacedGlyph[] glyphs, int from)
    {
        var letters = 0;
        for (var i = from; i < glyphs.Length && glyphs[i].Source.Rune.Value != '\n'; i++)
        {
            if (!glyphs[i].IsBlank && (i == from || glyphs[i - 1].Source.Index != glyphs[i].Source.Index) && ++letters > ShortTail)
                return false;
        }

        return true;
    }

    private static bool IsIdeographic(int character) => character is >= 0x3040 and <= 0x30FF or >= 0x3400 and <= 0x4DBF
        or >= 0x4E00 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFF;

    /// <summary>A word cut where it does not fit, though never inside what is drawn as one.</summary>
    private static (int End, int Next) Cut(PlacedGlyph[] glyphs, int start, int at)
    {
        while (at > start + 1 && glyphs[at].Source.Index == glyphs[at - 1].Source.Index)
            at--;
        return (at, at);
    }

    private void AddLine(PlacedGlyph[] glyphs, int start, int end)
    {
        var (x, width) = (0f, 0f);
        var paragraph = glyphs.Length > 0 ? glyphs[0].Base : (byte)0;
        foreach (var i in VisualOrder(glyphs, paragraph))
        {
            ref var glyph = ref glyphs[i];
            glyph = glyph with { X = x };
            x += glyph.Advance;
            width = glyph.IsBlank ? width : x;
        }

        var size = glyphs.Length > 0 ? glyphs.Max(glyph => glyph.Size) : FontSize;
        var line = new TextLine(glyphs, start, end, Height, width, size, paragraph % 2 == 1);
        _lines.Add(line);
        HasRightToLeft |= line.RightToLeft;
        Width = Math.Max(Width, width);
        Height += line.Height;
    }

    private static IEnumerable<int> VisualOrder(PlacedGlyph[] glyphs, byte paragraph)
    {
        if (paragraph == 0 && Array.TrueForAll(glyphs, glyph => glyph.Level == 0))
            return Enumerable.Range(0, glyphs.Length);

        var levels = glyphs.Select(glyph => glyph.Level).ToArray();
        var blank = glyphs.Select(glyph => glyph.IsBlank).ToArray();
        return Bidi.Order(levels, blank, paragraph);
    }
}

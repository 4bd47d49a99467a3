namespace Tarvimex.Engine;

/// <summary>Everything that decides how a label's text is laid out. An infinite side of the box sets no limit.</summary>
internal readonly record struct TextRequest(
    string Text, Face Face, float FontSize, float MinFontSize, bool ReadTags, bool Wrap, bool Ellipsis, Vector2 Box)
{
    /// <summary>The largest size that fits the box; failing that the smallest, cut short where that is allowed.</summary>
    public TextLayout Lay()
    {
        var runes = Markup.Parse(Text, Face, ReadTags);
        var size = FontSize;
        var layout = Lay(runes, size);
        while (size > MinFontSize && (layout.SplitsWord || !layout.Fits(Box)))
            layout = Lay(runes, size = Math.Max(MinFontSize, MathF.Floor(size * 0.95f)));

        return Ellipsis && !layout.Fits(Box) ? Shorten(runes, size) : layout;
    }

    private TextLayout Lay(List<StyledRune> runes, float size) =>
        new(runes, Text.Length, FontSize, size / FontSize, Wrap ? Box.X : float.PositiveInfinity);

    private TextLayout Shorten(List<StyledRune> runes, float size)
    {
        var (fits, tooLong) = (0, runes.Count);
        while (tooLong - fits > 1)
        {
            var middle = (fits + tooLong) / 2;
            (fits, tooLong) = Lay(Cut(runes, middle), size).Fits(Box) ? (middle, tooLong) : (fits, middle);
        }

        return Lay(Cut(runes, fits), size);
    }

    private static List<StyledRune> Cut(List<StyledRune> runes, int length) =>
        length < runes.Count ? [.. runes[..length], runes[length] with { Rune = new('…'), SpriteName = null }] : runes;
}

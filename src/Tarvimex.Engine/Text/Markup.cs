using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tarvimex.Engine;

/// <summary>The look of a stretch of text. Colour and size are none where the label's own apply.</summary>
internal readonly record struct SpanStyle(Face Face, Color? Color = null, float? Size = null);

/// <summary>One character or inline sprite, and where in the text it came from.</summary>
internal readonly record struct StyledRune(Rune Rune, int Index, SpanStyle Style, string? SpriteName = null);

/// <summary>The tags that a label with markup knows: color, size, font and sprite. Anything else is shown as it stands.</summary>
public static partial class Markup
{
    // From the private-use area: shown as the angle bracket, but never starts a tag.
    private const char LiteralBracket = '\uE03C';

    /// <summary>Makes text from outside safe to put among tags.</summary>
    public static string Escape(string text) => text.Replace('<', LiteralBracket);

    public static string Colored(string text, Color color) => $"<color={color.ToHex()}>{text}</color>";

    public static string Sprite(string name) => $"<sprite name=\"{name}\">";

    /// <summary>What a reader sees of it, without tags and sprites.</summary>
    public static string Strip(string text) => Tag().Replace(text, "").Replace(LiteralBracket, '<');

    internal static List<StyledRune> Parse(string text, Face face, bool readTags)
    {
        var runes = new List<StyledRune>(text.Length);
        var styles = new Stack<SpanStyle>([new SpanStyle(face)]);
        for (var index = 0; index < text.Length;)
        {
            if (readTags && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag && tag.Index == index)
            {
                if (tag.Groups["sprite"].Success)
                    runes.Add(new StyledRune(Rune.ReplacementChar, index, styles.Peek(), tag.Groups["sprite"].Value));
                else if (tag.Groups["open"].Success)
                    styles.Push(Apply(styles.Peek(), tag.Groups["open"].Value, tag.Groups["value"].Value));
                else if (styles.Count > 1)
                    styles.Pop();
                index += tag.Length;
                continue;
            }

            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            runes.Add(new StyledRune(rune.Value == LiteralBracket ? new Rune('<') : rune, index, styles.Peek()));
            index += length;
        }

        return runes;
    }

    private static SpanStyle Apply(SpanStyle style, string tag, string value) => tag switch
    {
        "color" => style with { Color = ParseColor(value) ?? style.Color },
        "size" when float.TryParse(value, out var size) && size is > 0 and < 500 => style with { Size = size },
        "font" => style with { Face = Face.Display },
        _ => style,
    };

    private static Color? ParseColor(string value) => value switch
    {
        "yellow" => Color.Hex(0xFFC23C),
        ['#', .. var hex] when hex.Length is 6 or 8 && uint.TryParse(hex.PadRight(8, 'F'), NumberStyles.HexNumber, null, out var rgba) =>
            Color.Hex((int)(rgba >> 8)).WithAlpha((rgba & 0xFF) / 255f),
        _ => null,
    };

    [GeneratedRegex("""<(?:(?<open>color|size|font)="?(?<value>[^<>"]*)"?|/(?:color|size|font)|sprite name="(?<sprite>[^<>"]*)")>""")]
    private static partial Regex Tag();
}

using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>The colours that a drawing declares as "--name: value". Each also comes as "name-dark" and "name-light".</summary>
public sealed partial class Palette
{
    private readonly Dictionary<string, string> _colors = [];
    private readonly string _file;

    /// <param name="roots">Later declarations replace earlier ones.</param>
    public Palette(string file, params XElement[] roots)
    {
        _file = file;
        foreach (var match in roots.SelectMany(root => Declaration().Matches((string?)root.Attribute("style") ?? "")))
            _colors[match.Groups[1].Value] = match.Groups[2].Value.Trim();
    }

    /// <summary>Replaces every "var(--name)" by its colour.</summary>
    public string Apply(string svg) => Reference().Replace(svg, match => $"#{(uint)Color(match.Groups[1].Value) & 0xFFFFFF:X6}");

    public SKColor Color(string name)
    {
        if (_colors.TryGetValue(name, out var value))
            return SKColor.TryParse(Apply(value), out var color) ? color : throw new ContentException(_file, name, "is no colour");
        if (name.EndsWith("-dark"))
            return Darken(Color(name[..^"-dark".Length]));
        if (name.EndsWith("-light"))
            return Lighten(Color(name[..^"-light".Length]));
        throw new ContentException(_file, name, "is not a declared colour");
    }

    // Shadows gain saturation and warm ones lean to red, which keeps skin and gold from looking muddy.
    private static SKColor Darken(SKColor color)
    {
        color.ToHsv(out var hue, out var saturation, out var value);
        var shifted = hue is > 12 and < 65 ? hue - 5 : hue;
        return SKColor.FromHsv(shifted, Math.Min(100, saturation * 1.08f + 7), value * 0.88f);
    }

    private static SKColor Lighten(SKColor color)
    {
        color.ToHsv(out var hue, out var saturation, out var value);
        return SKColor.FromHsv(hue, saturation * 0.78f, Math.Min(100, value + 13));
    }

    [GeneratedRegex(@"--([\w-]+)\s*:([^;]+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Reference();
}

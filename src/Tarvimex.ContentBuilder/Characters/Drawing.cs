/*
 * Turns elements of an SVG file into a collage, by id or as given. Paint first expands them into
 * self-contained markup, dropping what the state excludes and replacing each "use" with the shape
 * or icon it names. It then adds the rig's clip paths that the markup mentions, applies the
 * palette and has Layer parse the result. Markup that is empty or paints nothing becomes the empty
 * collage, so callers never get null.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>An SVG file in rig space. A shape or a colour that it lacks is taken from the rig.</summary>
public sealed class Drawing
{
    /// <summary>
    /// Icons are requested at this size and scaled to the width of the "use", so a width of 48
    /// gives scale(1.5).
    /// </summary>
    private const int IconSide = 32;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly XElement _rig;
    private readonly IconPacks _icons;

    public Drawing(Sources sources, string file, XElement rig, IconPacks icons)
    {
        File = file;
        Root = sources.Xml(file);
        Palette = new Palette(file, rig, Root);
        _rig = rig;
        _icons = icons;
    }

    public string File { get; }

    public XElement Root { get; }

    public Palette Palette { get; }

    public Collage Paint(string id, string? state = null) => Paint([Required(id)], state);

    /// <param name="state">Elements with a "data-when" list are painted only when it names this state.</param>
    public Collage Paint(IEnumerable<XElement> elements, string? state = null)
    {
        var markup = string.Concat(elements.Select(element => Expand(element, state)));
        if (markup.Length == 0)
            return Collage.Empty;

        // Clip paths are found by their reference in the expanded markup, so this has to follow
        // the expansion. They go in front and pass through the palette as well.
        var clips = _rig.Descendants(Svg + "clipPath").Where(clip => markup.Contains($"url(#{Text(clip, "id")})"));
        return Layer.Parse(Palette.Apply(string.Concat(clips) + markup)) is { } layer ? new Collage([layer]) : Collage.Empty;
    }

    /// <summary>
    /// The fallback is for a missing attribute only; one that is present but unreadable throws.
    /// </summary>
    public float Number(XElement element, string attribute, float fallback)
    {
        if (Text(element, attribute) is not { } text)
            return fallback;
        return float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new ContentException(File, attribute, "is no number");
    }

    private static string? Text(XElement element, string attribute) => (string?)element.Attribute(attribute);

    /// <summary>
    /// The file's own elements are searched before the rig's, so a shape drawn here wins over the
    /// rig's shape of the same id.
    /// </summary>
    private XElement Required(string id) =>
        Root.Descendants().Concat(_rig.Descendants()).FirstOrDefault(element => Text(element, "id") == id)
        ?? throw new ContentException(File, id, "is neither here nor in the rig");

    private XElement? Expand(XElement element, string? state)
    {
        // With data-when="open turned", the state "open" keeps the element and "closed" drops it.
        // Without a state, every element that has such a list is dropped.
        if (Text(element, "data-when") is { } states && !states.Split(' ').Contains(state))
            return null;
        if (element.Name != Svg + "use")
            return new XElement(element.Name, element.Attributes(), element.Elements().Select(child => Expand(child, state)));

        var reference = Text(element, "href") ?? "";
        // A reference with "#" is expanded in turn and copied in place, so no link is left to
        // resolve; any other names an icon.
        var shape = reference.StartsWith('#') ? Expand(Required(reference[1..]), state) : Icon(element, reference);
        var place = FormattableString.Invariant($"translate({Number(element, "x", 0)} {Number(element, "y", 0)})");
        var looks = element.Attributes().Where(a => a.Name.LocalName is not ("href" or "x" or "y" or "width"));
        // The remaining attributes go on the outer group and the position on the inner one, so a
        // transform on the "use" acts after the shift by x and y, as in SVG.
        return new XElement(Svg + "g", looks, new XElement(Svg + "g", new XAttribute("transform", place), shape));
    }

    private XElement Icon(XElement use, string reference)
    {
        var icon = XElement.Parse(_icons.Svg(reference, IconSide, File, Text(use, "fill") ?? "#FFFFFF"));
        var scale = FormattableString.Invariant($"scale({Number(use, "width", IconSide) / IconSide})");
        return new XElement(Svg + "g", new XAttribute("transform", scale), icon);
    }
}

using System.Xml.Linq;

namespace Tarvimex.ContentBuilder.Pictures;

/// <summary>
/// Lets a drawing hold others. An image element whose href is an icon ("emoji:owl", or "glyph:owl" in the element's color) or an
/// SVG file next to it is replaced by that drawing, fitted to the element's x, y, width and height.
/// </summary>
public sealed class Inlays(Sources sources, IconPacks icons)
{
    private static readonly XName Image = XName.Get("image", "http://www.w3.org/2000/svg");
    private static readonly string[] Placement = ["x", "y", "width", "height"];

    /// <summary>The text of an SVG file with everything that it refers to laid in.</summary>
    public string Svg(string file) => Load(file, []).ToString(SaveOptions.DisableFormatting);

    private XElement Load(string file, string[] holders)
    {
        if (holders.Contains(file))
            throw new ContentException(holders[^1], file, "is laid into itself");

        var drawing = sources.Xml(file);
        foreach (var image in drawing.Descendants(Image).ToList())
        {
            var reference = (string?)image.Attribute("href") ?? "";
            var inlay = reference.EndsWith(".svg")
                ? Load(file[..(file.LastIndexOf('/') + 1)] + reference, [.. holders, file])
                : XElement.Parse(icons.Svg(reference, size: 1, file, (string?)image.Attribute("color") ?? "#FFFFFF"));

            foreach (var name in Placement)
                inlay.SetAttributeValue(name, (string?)image.Attribute(name));
            image.ReplaceWith(inlay);
        }

        return drawing;
    }
}

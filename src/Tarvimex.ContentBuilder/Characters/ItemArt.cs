using System.Xml.Linq;
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>An item as it is drawn on the rig, split into what goes behind, on and in front of the part that wears it.</summary>
public sealed class ItemArt
{
    private const int IconSize = 256;

    private readonly Collage _icon;

    /// <param name="element">A shop item's whole file, or the group of a character's starting item.</param>
    public ItemArt(Drawing drawing, XElement element)
    {
        var byClass = element.Elements().ToLookup(child => (string?)child.Attribute("class") ?? "");
        Behind = drawing.Paint(byClass["behind"]);
        Main = drawing.Paint(byClass[""]);
        Front = drawing.Paint(byClass["front"]);
        Mirror = drawing.Paint(byClass["mirror"]);
        Covers = (string?)element.Attribute("data-covers") == "true";

        var worn = Collage.Of(Behind, Main, Front);
        if (worn.IsEmpty)
            throw new ContentException(drawing.File, (string?)element.Attribute("id") ?? "svg", "draws nothing, so it has no sprite");

        var icon = drawing.Paint(byClass["icon"]);
        _icon = icon.IsEmpty ? worn : icon;
    }

    public Collage Behind { get; }

    public Collage Main { get; }

    public Collage Front { get; }

    /// <summary>Laid over the item on a mirrored avatar, to put lettering the right way round.</summary>
    public Collage Mirror { get; }

    /// <summary>Whether it takes the place of tall hair or of the character's own shoes.</summary>
    public bool Covers { get; }

    public static bool HasMirror(XElement element) => element.Elements().Any(child => (string?)child.Attribute("class") == "mirror");

    public ZipItem Icon(string itemName)
    {
        SKRect bounds = _icon.Bounds;
        var side = Math.Max(bounds.Width, bounds.Height) * 1.06f;
        var square = SKRect.Create(bounds.MidX - side / 2, bounds.MidY - side / 2, side, side);
        return _icon.ToSprite($"itemIcon-{itemName}", square, IconSize / side);
    }
}

/*
 * Edits one ornament of an emblem through a strip of pictures and a strip of colours. Choices go
 * straight to the ClanEmblemController it was given, which changes its emblem and redraws.
 * SetEmblemData only moves the strips to the emblem's values, so the controller has to be given
 * the same emblem separately. A chosen colour also tints all the pictures in the strip.
 */
namespace Tarvimex.Game.Social.Clans;

/// <summary>The part of the emblem editor for one ornament: its pictures across, and its colours down the side.</summary>
public sealed class ClanEmblemOrnamentScroll : Shape
{
    private const int NumberOfOrnaments = 12;

    private readonly int _index;
    private readonly ClanEmblemController _emblem;
    private readonly Image[] _pictures;
    private readonly Shape[] _discs;
    private readonly EmblemStrip _ornaments;
    private readonly EmblemStrip _colors;

    public ClanEmblemOrnamentScroll(int index, ClanEmblemController emblem)
        : base(Theme.Sand, Theme.Radius)
    {
        _index = index;
        _emblem = emblem;
        // Pictures stand in number order from 0, so a place in the strip is also the ornament
        // number that the emblem stores.
        _pictures = [.. Enumerable.Range(0, NumberOfOrnaments).Select(i => new Image(ClanEmblemController.OrnamentSprite(i)))];
        _discs = Array.ConvertAll(_pictures, picture => Ui.Pill(Theme.Dusk).Containing(picture.Inset(8)));
        _ornaments = new EmblemStrip($"ornament{index + 1}", Axis.Horizontal, 148, _discs);
        _colors = EmblemStrip.OfColors($"color{index + 1}", Axis.Vertical, 72, OurColors.ClanEmblemOrnament);

        _ornaments.Chosen += ornament => emblem.SetOrnament(index, ornament);
        _colors.Chosen += ChooseColor;

        _colors.Add(new ScrollBar(_colors));
        this.Containing(
            Ui.Label($"{Texts.Get("ornament")} {index + 1}").Aligned(Anchor.Left).AlongTop(48, below: 14, sides: 28),
            _ornaments.Stretched(left: 14, top: 62, right: 144, bottom: 12),
            _colors.Spanning(Anchor.BottomRight, Anchor.TopRight, Anchor.Right).Sized(84, -20).At(-36, 0));
    }

    public void SetEmblemData(ClanEmblemData emblem)
    {
        // The emblem must have an ornament at this index; the window pads its copy to two before
        // calling.
        _ornaments.StartAt(emblem.Ornaments[_index].Ornament);
        _colors.StartAt(emblem.Ornaments[_index].ColorIndex);
    }

    /// <summary>A hidden veil that keeps the pointer off this ornament, with something to say in its middle.</summary>
    public Node AddCover(params IEnumerable<Node> content)
    {
        var cover = new Shape(Theme.Night, Theme.Radius) { CatchesInput = true };
        // Added after the strips, which the constructor has already placed.
        return Add(cover.Stretched().Hidden().Containing(Ui.Row(28, content).Stretched()));
    }

    private void ChooseColor(int colorIndex)
    {
        _emblem.SetOrnamentColor(_index, colorIndex);
        var color = OurColors.ClanEmblemOrnament[colorIndex];
        // The channels sum to at most 3, so 1.5 is the midpoint. A colour of 0.2, 0.3 and 0.6 sums
        // to 1.1 and counts as dark, so its discs turn light to keep the picture visible; 0.9, 0.8
        // and 0.1 sum to 1.8 and keep the dusk disc.
        var isDark = color.R + color.G + color.B < 1.5f;
        foreach (var (picture, disc) in _pictures.Zip(_discs))
            (picture.Color, disc.Color) = (color, isDark ? Theme.Paper : Theme.Dusk);
    }
}

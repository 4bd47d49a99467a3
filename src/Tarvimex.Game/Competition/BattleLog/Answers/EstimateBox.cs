/*
 * Stacks a caption over a large value; Show replaces the texts, and Fill recolours the panel and
 * both labels together.
 */
namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A number under a caption that says whose or what it is.</summary>
internal sealed class EstimateBox : Shape
{
    private readonly Label _caption = Ui.Label(size: Theme.SmallestFont).AlongTop(40, below: 18, sides: 6);
    private readonly Label _value = Ui.Label(size: 52).Stretched(12, 54, 12, 12);

    /// <summary>
    /// Ending with Fill gives the labels colours that suit the panel from the start.
    /// </summary>
    public EstimateBox(Color color)
        : base(color, Theme.Radius) => this.Sized(226, 146).Containing(_caption, _value).Fill(color);

    public void Show(string captionKey, string value) => (_caption.Text, _value.Text) = (Texts.Get(captionKey), value);

    public void Fill(Color color)
    {
        (Color, _value.Color) = (color, Theme.TextOn(color));
        // This reads the value's colour, so that has to be set first.
        _caption.Color = color == Theme.Paper ? Theme.Muted : _value.Color;
    }
}

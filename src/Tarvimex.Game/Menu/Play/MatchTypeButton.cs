/*
 * Draws one entry of the play window's column, an icon and a caption on a card; the window calls
 * ShowActive on every button when the page changes, and card, lip and caption are recoloured
 * together to stay readable.
 */
namespace Tarvimex.Game.Menu.Play;

/// <summary>One kind of fight in the play window's column.</summary>
public sealed class MatchTypeButton : PressButton
{
    private readonly Shape _plate = Ui.Card().Stretched();
    private readonly Label _caption;

    public MatchTypeButton(string icon, string captionKey)
    {
        _caption = Ui.Text(captionKey, 36).AlongBottom(48, above: 22, sides: 12);
        Face.Containing(_plate, Ui.Icon(icon, 124).At(Anchor.Top, 0, -18), _caption);
        this.Named(captionKey).Sized(264, 218);
    }

    public void ShowActive(bool active)
    {
        var color = active ? Theme.Paper : Theme.Dusk;
        (_plate.Color, _plate.LipColor, _caption.Color) = (color, Theme.LipOf(color), Theme.TextOn(color));
    }
}

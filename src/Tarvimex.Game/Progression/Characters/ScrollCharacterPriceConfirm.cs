namespace Tarvimex.Game.Progression.Characters;

/// <summary>The strip that slides up from a character's price to ask for a second press.</summary>
public sealed class ScrollCharacterPriceConfirm : Node
{
    private readonly ActionButton _button = new ActionButton(Theme.Blue, Texts.Get("buy")).Sized(340, 106);
    private readonly ConfirmationMask _mask;

    public ScrollCharacterPriceConfirm(Action confirm)
    {
        _mask = Add(new ConfirmationMask(_button.OnClick(confirm)));
        Size = _mask.Size;
    }

    /// <param name="forever">Otherwise it hides itself after a few seconds.</param>
    public void Show(bool forever) => _mask.Show(forever);

    public void ChangeText(string text) => _button.Label.Text = text;

    protected override void OnHidden() => (_button.Y, _button.Active) = (-_button.Height, false);
}

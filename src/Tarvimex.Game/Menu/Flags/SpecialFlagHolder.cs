/*
 * Shows one flag that is for sale as a card, with its price until it is bought and a check mark
 * afterwards. A tap goes to HolderClicked, which selects a bought flag and otherwise toggles the
 * confirmation button through CheckOpen. Opening it is reported through the callback, so that the
 * owner can close other cards. Confirming calls BuyFlag and closes the button, but the card takes
 * on its bought look only when UpdateBought is called.
 */
namespace Tarvimex.Game.Menu.Flags;

/// <summary>The card of a flag that is bought once. Until then a tap brings up the button that confirms the purchase.</summary>
public sealed class SpecialFlagHolder : FlagHolder
{
    public const float CardWidth = 206;

    private readonly ActionButton _confirmationButton = Ui.Button("buy", Theme.Green).Sized(CardWidth - 36, 56);
    private readonly ConfirmationMask _confirmationMask;
    private readonly Node _priceHolder;
    private readonly Node _ownedMark = Ui.Icon("check", 40).Colored(Theme.Green).At(Anchor.Bottom, 0, 24);
    private readonly Action<SpecialFlagHolder> _confirmationOpened;
    private bool _bought;
    private bool _isOpen;

    public SpecialFlagHolder(SpecialFlagData data, Action<SpecialFlagHolder> confirmationOpened, Action<string, FlagHolder> flagSelected)
        : base(Theme.Sand)
    {
        (_confirmationOpened, FlagSelected) = (confirmationOpened, flagSelected);
        _confirmationMask = new ConfirmationMask(_confirmationButton).At(Anchor.Bottom, 0, 15);
        _priceHolder = Ui.Row(8, Ui.Label($"{data.Price}").Fitted(), Ui.Icon("gemGlow", 44)).AlongBottom(48, above: 20);
        var name = Ui.Text(data.FlagCode, Theme.SmallestFont).Wrapped().AlongBottom(72, above: 70, sides: 7);
        var infoButton = new RoundButton("info", Theme.Blue, 48).At(Anchor.TopRight, -2, -2).OnClick(() => WebPages.Open(data.Wiki));
        FlagImage.Sized(152, 114).At(Anchor.Top, 0, -20);
        Face.Containing(name, _priceHolder, _ownedMark, _confirmationMask, infoButton);
        this.Named(data.FlagCode).Sized(CardWidth, 276).OnClick(HolderClicked);

        SetFlag(data.FlagCode, data.FlagSprite);
        UpdateBought(data.Bought);
        (_confirmationButton.GreysWhenDisabled, _confirmationButton.Label.FontSize) = (false, Theme.SmallFont);
        _confirmationButton.Clicked += () =>
        {
            // Leaves _bought as it is: until UpdateBought(true) is called, a tap still leads to
            // the confirmation.
            data.BuyFlag(data.FlagCode);
            CloseConfirmation();
        };
        if (data.Selected)
            Select();
    }

    /// <summary>
    /// Sets all three together, as the price and the check mark share the bottom of the card and
    /// only one may show.
    /// </summary>
    public void UpdateBought(bool bought) => (_bought, _priceHolder.Active, _ownedMark.Active) = (bought, !bought, bought);

    public void CloseConfirmation()
    {
        // CheckOpen toggles, so calling it on a closed card would open it.
        if (_isOpen)
            CheckOpen();
    }

    private void HolderClicked()
    {
        if (_bought)
            Select();
        else
            CheckOpen();
    }

    private void CheckOpen()
    {
        // While it slides away, the button must not buy again.
        _confirmationButton.Interactable = _isOpen = !_isOpen;
        if (!_isOpen)
        {
            _confirmationMask.Hide();
            return;
        }

        _confirmationMask.Show(forever: true);
        // Reached only on opening, so cards that the owner closes in answer do not report back.
        _confirmationOpened(this);
    }
}

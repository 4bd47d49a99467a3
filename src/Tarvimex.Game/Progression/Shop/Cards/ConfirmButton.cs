/*
 * Builds the button's face from a price, with the amount beside its currency's icon.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Shop.Cards;

/// <summary>The second press of a purchase: "Buy for" over the price.</summary>
public sealed class ConfirmButton : PressButton
{
    /// <summary>
    /// ShopConfirmation hides its button by shifting it by exactly this height, and ProductCard
    /// gives it a strip just as high, so they must agree.
    /// </summary>
    public const float StandardHeight = 124;

    public ConfirmButton(Money price)
    {
        var amount = Ui.Label($"{price.Amount}", 38).Colored(Color.White).Fitted();
        Face.Containing(
            Ui.Card(Theme.Blue).Stretched().Set(plate => plate.Radius = Theme.Radius),
            Ui.Text("buyFor", Theme.SmallFont).Colored(Color.White).AlongTop(40, below: 10),
            Ui.Row(8, amount, new Image(price.Currency.Icon()).Sized(44)).AlongBottom(52, above: 20));
    }
}

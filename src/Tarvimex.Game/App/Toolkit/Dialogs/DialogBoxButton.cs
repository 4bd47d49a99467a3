using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Toolkit;

public enum DialogBoxButtonColor
{
    Green,
    Red,
}

/// <param name="ButtonText">Shown as it stands.</param>
/// <param name="ButtonAction">Runs once the dialog has closed through this button.</param>
public sealed record DialogBoxButton(
    string ButtonText = "",
    Action? ButtonAction = null,
    DialogBoxButtonColor ButtonColor = DialogBoxButtonColor.Green,
    bool HasMoneyIcon = false,
    Currency Currency = Currency.Gold)
{
    /// <summary>A green button that shows a price.</summary>
    public static DialogBoxButton Paying(Money price, Action pay) =>
        new($"{price.Amount}", pay, HasMoneyIcon: true, Currency: price.Currency);
}

/*
 * Asks the server for the current price first, and opens the dialog only from the reply. Accepting
 * runs the energy purchase, and the caller's callback fires only once a bar has been recovered, so
 * a rematch can safely start from it.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Fight;

/// <summary>Offers a player who wants a rematch, but has no energy left, one game of it for gems.</summary>
public static class OneGameOffer
{
    public static void Show(bool afterVictory, Action bought) =>
        ConnectionController.Instance.GetOneGameEnergyPrice((result, error) => PriceHandler(result, error, afterVictory, bought));

    private static void PriceHandler(JsonArray? result, JSTP.Error? error, bool afterVictory, Action bought)
    {
        if (error is not null)
        {
            Log.Info($"GetOneGameEnergyPrice: {error}");
            // Other errors are only logged, so the player then sees neither a dialog nor a notice.
            if (error == JSTP.Error.NoConnection)
                QuickNotificationManager.Negative("outOfEnergy");
            return;
        }

        var price = $"{result.At(0).Int()}";
        var buy = new DialogBoxButton(price, () => RecoverOneGame(bought), HasMoneyIcon: true, Currency: Currency.Gems);
        DialogBox.Create(Texts.Get("outOfEnergy"), Texts.Get("recoverOneGame"), buy, closeButton: true, closed: () =>
            Analytics.Report("FightNoEnergyNotification", ("Status", afterVictory), ("Action", "Close")));
    }

    /// <summary>
    /// Too few gems leads to a second dialog, and the bought callback is not run.
    /// </summary>
    private static void RecoverOneGame(Action bought) => GameController.Instance.EnergyComponent.RecoverOneBar(
        notEnoughGemsAction: () => DialogBox.Create(Texts.Get("notification"), Texts.Get("notEnoughGems")),
        barRecoveredAction: _ => bought());
}

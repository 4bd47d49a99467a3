/*
 * Opens the dialogs for a player who is short of energy. OfferUpgrade points to the shop at once.
 * OfferRecovery first asks the server what the missing games cost and opens its dialog only in the
 * answer; a press on the price there goes on to RecoverSeveralGames. Callers get no result back
 * from either.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Competition.Daily;

/// <summary>The ways out for a player who cannot pay a round's energy. None of them starts the round.</summary>
internal static class DailyEnergyOffer
{
    /// <summary>For a gauge that is too small even when full.</summary>
    public static void OfferUpgrade()
    {
        MusicManager.Instance.EnergyOut();
        var shop = Prompt.Button("shop", InputHandler.GoShoppingEnergy);
        DialogBox.Create(Texts.Get("notEnoughEnergyCharges"), Texts.Get("energyImprove"), shop, closeButton: true);
    }

    public static void OfferRecovery(int missing) => ConnectionController.Instance.GetSeveralGamesEnergyPrice(missing, (result, error) =>
    {
        if (error is not null)
        {
            Log.Info($"GetSeveralGamesEnergyPrice: {error}");
            // Only a lost connection is told to the player; after any other error there is just
            // the log entry, and no dialog opens.
            if (error == JSTP.Error.NoConnection)
                QuickNotificationManager.Negative("outOfEnergy");
            return;
        }

        DialogBox.Create(
            Texts.Get("outOfEnergy"),
            Texts.Format("recoverSeveralGames", missing),
            new DialogBoxButton($"{result.At(0)}", () => RecoverSeveralGames(missing), HasMoneyIcon: true, Currency: Currency.Gems),
            closeButton: true,
            closed: () => Analytics.Report("DailyNoEnergyNotification"));
    });

    /// <summary>
    /// The energy component decides the outcome: too few gems open another dialog, while a recovery
    /// refreshes the gem counter if the main scene is there.
    /// </summary>
    private static void RecoverSeveralGames(int amount) => GameController.Instance.EnergyComponent.RecoverSeveralBars(
        amount,
        notEnoughGemsAction: () => DialogBox.Create(Texts.Get("notification"), Texts.Get("notEnoughGems")),
        barRecoveredAction: _ => MainSceneController.Current?.UpdatePlayerGemsWithAnimation());
}

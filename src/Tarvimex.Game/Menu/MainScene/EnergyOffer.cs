/*
 * Decides which dialog follows a tap on the energy gauge. CheckEnegy ignores infinite energy,
 * offers just the shop when no game has been used, and otherwise requests the price of a full
 * refill. OfferRefill receives the answer and shows a dialog with both the refill, carried out by
 * RecoveAllGames, and the shop.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>What a tap on the energy gauge offers: a refill for gems, or a better kind of energy from the shop.</summary>
public static class EnergyOffer
{
    private static EnergyComponent Energy => GameController.Instance.EnergyComponent;

    public static void CheckEnegy()
    {
        if (Energy.Type == EnergyType.INFINITE)
            return;

        if (Energy.GamesRemaining == Energy.MaxGames)
            DialogBox.Create(Texts.Get("energy"), Texts.Get("energyImprove"), ShopButton(), closeButton: true);
        else
            ConnectionController.Instance.GetAllGamesEnergyPrice(OfferRefill);
    }

    private static void OfferRefill(JsonArray? answer, JSTP.Error? error)
    {
        // Without a price there is nothing to offer, so the player gets a notification and no
        // dialog.
        if (error is not null)
        {
            Log.Info($"GetAllGamesEnergyPrice: {error}");
            QuickNotificationManager.Negative("somethingWentWrong");
            return;
        }

        var refill = new DialogBoxButton($"{answer.At(0).Int()}", RecoveAllGames, HasMoneyIcon: true, Currency: Currency.Gems);
        DialogBox.Create(Texts.Get("energy"), Texts.Get("energyRecoverAllGames"), refill, ShopButton(), closeButton: true);
    }

    /// <summary>
    /// The main scene may be gone by the time the second callback runs, hence the null check on
    /// Current.
    /// </summary>
    private static void RecoveAllGames() => Energy.RecoverAll(
        () => DialogBox.Create(Texts.Get("notification"), Texts.Get("notEnoughGems")),
        _ => MainSceneController.Current?.UpdatePlayerGemsWithAnimation());

    private static DialogBoxButton ShopButton() => new(Texts.Get("shop"), () =>
    {
        Analytics.Report("MainEnergyHolderShop");
        InputHandler.GoShoppingEnergy();
    });
}

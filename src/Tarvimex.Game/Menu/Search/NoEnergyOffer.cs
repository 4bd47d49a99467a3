/*
 * Builds the dialog for a refused search and sends the player on by the button pressed. Each way
 * out, closing included, is reported under the same event with its own action. Recovering a game
 * goes through the energy component, which calls back either for a lack of gems or for the
 * recovered bar.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Menu.Search;

/// <summary>The two ways out when a search is refused for lack of energy: one game for gems, or the shop.</summary>
public static class NoEnergyOffer
{
    public static void Show(JsonNode? price)
    {
        MusicManager.Instance.EnergyOut();
        // A null price leaves this text empty, since interpolating null yields an empty string.
        var recover = new DialogBoxButton($"{price}", RecoverOneGame, HasMoneyIcon: true, Currency: Currency.Gems);
        var shop = Prompt.Button("shop", GoShopping);
        var dialog = DialogBox.Create(
            Texts.Get("outOfEnergy"), Texts.Get("recoverOneGame"), recover, shop, closeButton: true, closed: () => Report("Close"));

        // While this tutorial is pending the player is steered to the second button, the shop.
        if (GameController.Instance.MyPlayerContext.IsTutorialPending(TutorialParts.NoEnergy))
            dialog?.ForceToSecondButton();
    }

    private static void RecoverOneGame()
    {
        Report("Recover");
        // The gems shown are refreshed only if a main scene is current when the bar comes back.
        GameController.Instance.EnergyComponent.RecoverOneBar(
            notEnoughGemsAction: () => ShortOfMoney.OfferMoreGems(InputHandler.GoShoppingGems),
            barRecoveredAction: _ => MainSceneController.Current?.UpdatePlayerGemsWithAnimation());
    }

    private static void GoShopping()
    {
        Report("Shop");
        InputHandler.GoShoppingEnergy();
    }

    private static void Report(string action) => Analytics.Report("MainNotEnoughForFight", ("Action", action));
}

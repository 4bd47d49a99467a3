namespace Tarvimex.Game.Player;

/// <summary>The two dialogs that follow a purchase which the player cannot afford.</summary>
public static class ShortOfMoney
{
    /// <param name="notEnoughGold">The server's refusal, which names the missing gold and its price in gems.</param>
    public static void OfferGemsForGold(JSTP.Error notEnoughGold, Action payWithGems)
    {
        var missing = notEnoughGold.Data.Object() ?? [];
        var pay = new DialogBoxButton($"{missing["gems"].Int()}", payWithGems, HasMoneyIcon: true, Currency: Currency.Gems);
        DialogBox.Create(Texts.Get("needMoreGold"), Texts.Format("buyMissingGold", missing["gold"].Int()), pay, closeButton: true);
    }

    public static void OfferMoreGems(Action openShop) =>
        DialogBox.Create(Texts.Get("notification"), Texts.Get("notEnoughGems"), new(Texts.Get("buyMore"), openShop), closeButton: true);
}

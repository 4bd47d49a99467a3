namespace Tarvimex.Game.Player;

/// <summary>The two dialogs that follow a purchase which the player cannot afford.</summary>
public static class ShortOfMoney
{
    /// <summary>Shows the dialog that goes with a refusal, if it is about money.</summary>
    /// <param name="payWithGems">Repeats the purchase; none where the price is not in gold.</param>
    /// <param name="openShop">Leads to the gems page; without it the lack of gems is only told.</param>
    public static void Explain(JSTP.Error error, Action? payWithGems = null, Action? openShop = null)
    {
        if (error.Code == JSTP.ServerErrorCodes.NOT_ENOUGH_GOLD && payWithGems is not null)
            OfferGemsForGold(error, payWithGems);
        else if (error.Code == JSTP.ServerErrorCodes.NOT_ENOUGH_GEMS && openShop is not null)
            OfferMoreGems(openShop);
        else if (error.Code == JSTP.ServerErrorCodes.NOT_ENOUGH_GEMS)
            TellNotEnoughGems(closeButton: payWithGems is not null);
    }

    /// <param name="notEnoughGold">The server's refusal, which names the missing gold and its price in gems.</param>
    public static void OfferGemsForGold(JSTP.Error notEnoughGold, Action payWithGems)
    {
        var missing = notEnoughGold.Data.Object() ?? [];
        var pay = new DialogBoxButton($"{missing["gems"].Int()}", payWithGems, HasMoneyIcon: true, Currency: Currency.Gems);
        DialogBox.Create(Texts.Get("needMoreGold"), Texts.Format("buyMissingGold", missing["gold"].Int()), pay, closeButton: true);
    }

    public static void OfferMoreGems(Action openShop) =>
        DialogBox.Create(Texts.Get("notification"), Texts.Get("notEnoughGems"), new(Texts.Get("buyMore"), openShop), closeButton: true);

    public static void TellNotEnoughGems(bool closeButton = false) =>
        DialogBox.Create(Texts.Get("notification"), Texts.Get("notEnoughGems"), new DialogBoxButton("OK"), closeButton);
}

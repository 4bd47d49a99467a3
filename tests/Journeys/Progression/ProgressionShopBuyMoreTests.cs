/*
 * Checks that a player short of gems is led from a purchase to the gems page, whichever kind of
 * product was being bought. One test runs the same path for an item and for cards priced in gold
 * or gems, and watches the shop's open page and its requests to the server.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Progression.Shop.Cards;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.Game.Progression.Shop.Pages;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionShopBuyMoreTests
{
    /// <param name="inGold">The price is in gold, so the lack of gems shows only when the missing gold is paid in gems.</param>
    [Theory]
    [InlineData("shopItems", "balloonBarbell-1", true)]
    [InlineData("shopUpgrades", "energyCard", true)]
    [InlineData("shopUpgrades", "tauntsCard", false)]
    [InlineData("shopUpgrades", "exp-3", false)]
    public void ALackOfGemsLeadsToTheGemsPageByWayOfTheFrontPage(string page, string product, bool inGold)
    {
        // The shop item's purchase confirmation lies on the items beside it.
        using var journey = new Journey($"ProgressionShopBuyMore/{product}") { JudgesLayout = false };
        // No gold and a single gem, so neither currency covers any of the products.
        var game = journey.StartAtMainScene(player => (player.Level, player.Gold, player.Gems) = (4, 0, 1)).OpenShop(page);
        var shop = game.WaitFor<ShopSceneController>();

        if (page == "shopItems")
        {
            // The item belongs to the Strength tab and has no box on the page until that tab is
            // chosen.
            game.Tap("Strength");
            game.Tap(game.Visible<ShopInventoryBox>().Single(box => box.ItemData.Name == product).BuyItemButton);
        }
        else
        {
            game.Tap(game.Visible<ProductCard>().First(card => card.Name == product).PriceButton);
        }

        game.TapKey("buyFor");
        if (inGold)
        {
            game.WaitForKey("needMoreGold");
            // The dialog's first button agrees to pay the missing gold in gems, and this is where
            // the lack of gems comes to light.
            game.Tap(game.WaitFor<DialogBox>().Panel.FirstButton);
        }

        game.WaitForKey("notEnoughGems");
        // Counted before the press, because the shop has already asked for its information when it
        // was opened.
        var asked = journey.Steering.CallsTo("shop/getShopInfo").Count;
        game.TapKey("buyMore");
        game.WaitForKey("gemsAreEarned");
        game.ShotLater("gems page", seconds: 1);

        Assert.IsType<ShopGemsController>(shop.InputHandler.OpenPage);
        // The one new request comes from passing the front page, which must not stay visible on
        // the way.
        Assert.Equal(asked + 1, journey.Steering.CallsTo("shop/getShopInfo").Count);
        Assert.False(game.Visible<ShopMenu>().Any());
        // Back leads to the front page, not to the page where the purchase began.
        game.TapNamed("back");
        game.WaitUntil(() => shop.InputHandler.OpenPage is ShopMenu);
    }
}

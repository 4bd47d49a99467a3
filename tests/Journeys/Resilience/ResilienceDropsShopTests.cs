/*
 * Cuts the connection at a shop call and checks that the client and the server end with the same
 * balances and goods. In the purchase test, CallOf names the call to cut, Buy taps through the
 * shop and returns the change that the purchase should make, and both forms of Has look for the
 * goods, one on the client and one in the server's world. The other test cuts the opening of the
 * shop itself.
 */
using Tarvimex.Game.Progression.Shop.Cards;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Inventory;
using static Tarvimex.Tests.Driver.Recovering;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// The connection is cut at a purchase. Cut before, nothing is paid; cut after, it is paid once and what was bought is there.
/// Either way the player gets home by the dialog and sees what the server has.
/// </summary>
public sealed class ResilienceDropsShopTests
{
    /// <summary>
    /// Item and Energy are paid in gold and leave something to look for afterwards, while GoldPack
    /// is paid in gems and changes only the balances.
    /// </summary>
    public enum Product
    {
        Item,
        Energy,
        GoldPack,
    }

    [Theory]
    [InlineData(Product.Item, Cut.Before)]
    [InlineData(Product.Item, Cut.AnswerLost)]
    [InlineData(Product.Energy, Cut.Before)]
    [InlineData(Product.Energy, Cut.AnswerLost)]
    [InlineData(Product.GoldPack, Cut.Before)]
    [InlineData(Product.GoldPack, Cut.AnswerLost)]
    public void ACutPurchaseIsPaidOnceOrNotAtAll(Product product, Cut cut)
    {
        // The shop item's purchase confirmation lies on the items beside it.
        using var journey = new Journey($"ResilienceShop-{product}-{cut}") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player =>
        {
            (player.Level, player.Gold, player.Gems) = (4, 1000, 300);
            // Buy counts on a price of 130 for the item, which a running sale could change, so the
            // sales are given no time.
            journey.Server.SetSales(player, seconds: 0);
        });
        var call = CallOf(product);
        journey.Steering.CutAtNext(call, cut);

        var (gold, gems) = Buy(game, product);
        game.TapReconnect();
        game.AssertBackHome();
        game.AssertAgreesWithServer();

        var paid = cut == Cut.AnswerLost;
        var player = journey.Server.Player(game.PlayerId);
        // For the item, a lost answer leaves 1000 - 130 = 870 gold and 300 gems, and a cut before
        // leaves 1000 and 300. A purchase made twice would show as 740 gold.
        Assert.Equal(paid ? (1000 + gold, 300 + gems) : (1000, 300), (player.Gold, player.Gems));
        Assert.Single(journey.Steering.CallsTo(call));
        // Has treats whatever is not an Item as the energy upgrade, so GoldPack must be kept away
        // from it.
        if (product != Product.GoldPack)
            Assert.Equal((paid, paid), (Has(game, product), journey.Server.Do(world => Has(world, player.Id, product))));
    }

    [Theory]
    [InlineData(Cut.Before)]
    [InlineData(Cut.AnswerLost)]
    public void ACutAsTheShopOpensLeadsHomeAndTheShopOpensAgain(Cut cut)
    {
        using var journey = new Journey($"ResilienceShopOpening-{cut}");
        var game = journey.StartAtMainScene();
        journey.Steering.CutAtNext("shop/getShopInfo", cut);
        game.TapNamed("shop");

        game.TapReconnect();
        game.AssertBackHome();
        // The first opening used up the cut, so this one gets its answer and can show the
        // products.
        game.OpenShop("shopGoldAndGems");
        game.AssertNothingBlocks();
        Assert.NotEmpty(game.Visible<ProductCard>());
    }

    private static string CallOf(Product product) => product switch
    {
        Product.Item => "shop/buyItem",
        Product.Energy => "shop/upgradeEnergy",
        _ => "shop/buyGoldPack",
    };

    /// <summary>Taps through the purchase, and gives the change in gold and gems that it would make.</summary>
    private static (int Gold, int Gems) Buy(JourneyClient game, Product product)
    {
        if (product == Product.Item)
        {
            game.OpenShop("shopItems");
            game.Tap("Strength");
            // Single makes the test fail if the item is missing from the visible boxes or shown
            // twice.
            game.Tap(game.Visible<ShopInventoryBox>().Single(box => box.ItemData.Name == Baguette).BuyItemButton);
            game.TapKey("buyFor");
            return (-130, 0);
        }

        game.OpenShop(product == Product.Energy ? "shopUpgrades" : "shopGoldAndGems");
        var card = game.Visible<ProductCard>().First(card => card.Name == (product == Product.Energy ? "energyCard" : "gold-0"));
        // The price comes from the button, so the test follows a change of price. The label has to
        // be a bare whole number, or the parse throws.
        var price = int.Parse(card.PriceButton.Label.Text);
        game.Tap(card.PriceButton);
        game.Wait(0.3);
        game.TapKey("buyFor");

        return product == Product.Energy ? (-price, 0) : (500, -price);
    }

    private const string Baguette = "baguette-1";

    /// <summary>
    /// A bought item may lie in the inventory or be equipped already, and either counts. An energy
    /// type other than yellow counts as the upgrade, which holds only because the player starts
    /// with yellow.
    /// </summary>
    private static bool Has(JourneyClient game, Product product) => product switch
    {
        Product.Item => game.Game.MyPlayerContext is var context
            && (context.Inventory.Contains(Baguette) || context.Equipped.Contains(Baguette)),
        _ => game.Game.EnergyComponent.Type != Tarvimex.Game.Player.EnergyType.YELLOW,
    };

    private static bool Has(Tarvimex.LocalServer.Core.World world, string playerId, Product product)
    {
        var player = world.Players[playerId];
        return product switch
        {
            Product.Item => world.Get<InventoryFeature>().Of(player) is var owned
                && (owned.Cells.Contains(Baguette) || owned.Equipped.Contains(Baguette)),
            _ => world.Get<EnergyFeature>().Of(player).Type != EnergyType.Yellow,
        };
    }
}

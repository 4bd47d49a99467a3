/*
 * Leads a player with a known purse through the shop's pages, for each language and window size in
 * TourSteps.Shapes. The purse, energy, inventory and sales are set on the server before the client
 * starts, so that the cards and the refusals come out the same in each run. Both purchases are
 * refused, one for gems and one for gold, which leaves the purse as it was for the steps that
 * follow.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.Shop.Cards;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Inventory;

namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>Every page of the shop, a purchase to confirm and one that the purse cannot pay.</summary>
public sealed class TourShopTests
{
    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourShop(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Shop", language, width, height);
        var game = journey.StartAtMainScene(
            player =>
            {
                player.Seasoned(journey.Server.World, language);
                (player.Gold, player.Gems) = (900, 12);
                journey.Server.World.Get<EnergyFeature>().Of(player).Type = EnergyType.Blue;

                // The shield after this one wants a higher level than the player's, so that its card asks for it.
                journey.Server.World.Get<InventoryFeature>().Of(player).Cells[0] = "braveheartShield-3";
                // The sales last 90,100 seconds, which is one day, one hour, one minute and 40
                // seconds, so they outlast the tour.
                journey.Server.SetSales(player, seconds: 90_100, "energy", "gold-1", "exp-2");
            },
            TourSteps.Window(width, height));

        game.OpenShop();
        game.See("front");
        game.TapNamed("shopGoldAndGems");
        game.See("gold-and-gems");
        game.TapNamed("back");
        game.TapNamed("shopUpgrades");
        game.See("upgrades");
        game.Tap(Card(game, "tauntsCard").InfoButton);
        game.WaitForKey("tauntsDescription");
        game.See("upgrades-flipped", 0.5);
        // The 12 gems do not cover this pack, so confirming it ends in notEnoughGems.
        game.Tap(Card(game, "exp-3").PriceButton);
        game.See("confirm-experience", 0.5);
        game.TapKey("buyFor");
        game.WaitForKey("notEnoughGems");
        game.See("not-enough-gems", 0.5);
        game.CloseFront();
        // The 900 gold falls short of this price as well, which gives the matching refusal for
        // gold.
        game.Tap(Card(game, "energyCard").PriceButton);
        game.TapKey("buyFor");
        game.WaitForKey("needMoreGold");
        game.See("not-enough-gold", 0.5);
        game.CloseFront();
        game.TapNamed("back");

        game.TapNamed("shopItems");
        var room = game.WaitFor<FittingRoom>();
        game.See("items");
        // Single fails the test if the saucepan is shown in no box or in several; the drag starts
        // at the cell inside the box and ends on the fitting room.
        game.Drag(game.Visible<ShopInventoryBox>().Single(box => box.ItemData.Name == "saucepan-1").Find<InventoryCell>()!, room);
        game.See("items-tried");
        game.TapNamed("back");
        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
    }

    /// <summary>
    /// Looks among the visible cards, so the right page must be open already; First throws when no
    /// card bears the name.
    /// </summary>
    private static ProductCard Card(JourneyClient game, string name) => game.Visible<ProductCard>().First(card => card.Name == name);
}

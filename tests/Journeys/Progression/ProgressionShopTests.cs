/*
 * Covers the shop's front page, gold packs and upgrades: layout, prices, sales and what happens
 * when money runs out. The tests set the player's level, money and sales on the server first, then
 * buy through the visible cards and compare the balances. Buy goes through a card's confirmation,
 * while the front page's slot sells without one. Purchases within a test add up, so each expected
 * balance depends on those before it.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Progression.Shop.Cards;
using Tarvimex.Game.Progression.Shop.Pages;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Tutorials;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionShopTests
{
    [Theory]
    [InlineData("en", 2)]
    [InlineData("ru", 9)]
    [InlineData("ua", 20)]
    public void EveryPageFitsEveryLanguageAndWindow(string language, int level)
    {
        using var journey = new Journey($"ProgressionShopPages-{language}");
        var game = journey.StartAtMainScene(player =>
        {
            (player.Language, player.Level, player.Exp, player.Gold, player.Gems) = (language, level, 30, 12800, 450);
            journey.Server.World.Get<EnergyFeature>().Of(player).Type = level > 2 ? EnergyType.Blue : EnergyType.Yellow;
            journey.Server.SetSales(player, seconds: 90_100, "energy", "gold-1", "exp-2");
        });
        Assert.True(MainSceneController.Current!.View.Shop.Badge.IsShown);

        game.OpenShop().ShotAtEveryShape("front");
        // 90,100 seconds are 25 hours, 1 minute and 40 seconds. The hours run past 24 instead of
        // turning into days, and the seconds are left out because they keep ticking.
        Assert.Contains(game.Texts, text => text.StartsWith("25:01:"));
        game.TapNamed("shopGoldAndGems");
        game.ShotAtEveryShape("gems");
        game.TapNamed("back");
        game.TapNamed("shopUpgrades");
        game.Tap(Card(game, "exp-0").Showcase);
        game.Wait(1);
        game.ShotAtEveryShape("upgrades");
        game.Tap(Card(game, "tauntsCard").InfoButton);
        game.WaitForKey("tauntsDescription");
        game.Wait(0.5);
        game.Shot("flipped");
    }

    [Fact]
    public void EveryEnergyIsBoughtInTurnAndMissingGoldIsPaidInGems()
    {
        using var journey = new Journey("ProgressionShopEnergy");
        var game = journey.StartAtMainScene(player =>
        {
            (player.Level, player.Gold, player.Gems) = (3, 15_000, 40);
            journey.Server.SetSales(player, seconds: 600, "energy");
        }).OpenShop("shopUpgrades");

        Buy(game, "energyCard");
        journey.AssertBalances(game, gold: 15_000 - 280, gems: 40);
        Buy(game, "energyCard");
        Buy(game, "energyCard");
        // The second and third energy together take 5500 from the 14,720 gold that were left.
        journey.AssertBalances(game, gold: 9220, gems: 40);
        Assert.Equal(15, game.Game.EnergyComponent.MaxGames);

        Buy(game, "energyCard");
        game.WaitForKey("needMoreGold");
        // The last energy costs more than the 9220 gold left, and 32 gems make up the difference.
        game.Tap("32");
        journey.AssertBalances(game, gold: 0, gems: 8);
        // After the last energy there is nothing more to sell, so its card is gone.
        Assert.DoesNotContain(game.Visible<ProductCard>(), card => card.Name == "energyCard");

        game = game.Restart().OpenShop();
        journey.AssertBalances(game, gold: 0, gems: 8);
        // Written in full because the plain name means the server's own EnergyType here.
        Assert.Equal(Tarvimex.Game.Player.EnergyType.INFINITE, game.Game.EnergyComponent.Type);
    }

    [Fact]
    public void ExperienceUnlocksEnergyAndALackOfGemsLeadsToTheGemsPage()
    {
        using var journey = new Journey("ProgressionShopExperience");
        var game = journey.StartAtMainScene(player =>
        {
            player.Gems = 300;
            // The tutorial is set back to pending, so that it can start once energy becomes
            // available further down.
            journey.Server.World.Get<TutorialsFeature>().Of(player).Done[TutorialParts.NoEnergy.Index()] = false;
            journey.Server.SetSales(player, seconds: 0);
        }).OpenShop("shopUpgrades");

        game.Tap(Card(game, "energyCard").PriceButton);
        // Energy is sold from level 3, so a player of level 1 is told so instead of being asked to
        // confirm.
        game.WaitFor(string.Format(game.Localized("reachLevel"), 3));
        // Past the next level's threshold the bar tells the gain, since the levels beyond are the server's to know.
        foreach (var (pack, preview, level, numbers) in new[]
        {
            ("exp-1", 300, "2+", "+300"), ("exp-1", 0, "1", "0 / 50"), ("exp-2", 800, "2+", "+800"), ("tauntsCard", 0, "1", "0 / 50"),
        })
        {
            // Pressing a price opens that card's confirmation and previews its experience.
            // Pressing exp-1 again closes it, and tauntsCard previews nothing but is left open for
            // the purchase below.
            game.Tap(Card(game, pack).PriceButton);
            Assert.Equal(preview, game.WaitFor<ShopExpBar>().CurrentExp);
            Assert.True(game.Sees(level) && game.Sees(numbers), $"{pack}: {level}, {numbers}");
        }

        game.TapKey("buyFor");
        journey.AssertBalances(game, gold: 100, gems: 250);
        // The four packs cost 252 gems and the player has 250, so the last can be paid only
        // because earlier levels have brought gems by then.
        foreach (var pack in new[] { "exp-0", "exp-1", "exp-2", "exp-3" })
            Buy(game, pack);

        // 3200 experience leaves thirteen levels behind, each of which brings two gems.
        journey.AssertBalances(game, gold: 100, gems: 250 - 252 + 26);
        // Thirteen levels gained from level 1 make 14.
        Assert.True(game.Sees("14") && game.Sees("210 / 440") && game.Game.MyPlayerContext.TauntsPurchased);
        game.WaitFor<TutorialTap>();
        game.Tap(Card(game, "energyCard").PriceButton);
        game.WaitUntil(() => !game.Game.MyPlayerContext.IsTutorialPending(TutorialParts.NoEnergy));

        // The 24 gems left do not pay for this pack.
        Buy(game, "exp-3");
        game.TapKey("buyMore");
        game.WaitForKey("gemsAreEarned");

        game.TapNamed("back");
        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
        game.Wait(4);
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void TheCountersOpenTheGoldPacksWithTheirSaleAlreadyShown()
    {
        using var journey = new Journey("ProgressionShopGold");
        var game = journey.StartAtMainScene(player =>
        {
            player.Gems = 260;
            journey.Server.SetSales(player, seconds: 600, "gold-1");
        });
        game.TapNamed("gemGlow");
        game.WaitFor("-30%");
        // The sale takes 30% off, which turns a price of 60 into 42.
        Assert.Equal("42", Card(game, "gold-1").PriceButton.Label.Text);

        foreach (var pack in new[] { "gold-0", "gold-1", "gold-2", "gold-1" })
            Buy(game, pack);
        // The four packs take 254 of the 260 gems: 20, 42, 150 and 42.
        journey.AssertBalances(game, gold: 100 + 500 + 1700 + 5000 + 1700, gems: 6);

        Buy(game, "gold-0");
        game.WaitForKey("notEnoughGems");
        game.Tap("OK");
        game.TapNamed("back");
        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
        Assert.True(game.Sees("9000"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("shopUpgrades")]
    public void ASaleRunsOutOnScreen(string? page)
    {
        // The server's clock runs five hours ahead, so a countdown taken from the client's own
        // time would not reach its end here.
        using var journey = new Journey($"ProgressionShopSale-{page}", serverAhead: TimeSpan.FromHours(5));
        var game = journey.StartAtMainScene(player => journey.Server.SetSales(player, seconds: 40, "taunts")).OpenShop(page);
        Assert.True(game.Sees("35"));
        var asked = journey.Steering.CallsTo("shop/getShopInfo").Count;

        game.WaitFor("00:00:01", seconds: 40);
        game.Wait(3);

        Assert.True(game.Sees("50") && !game.Sees("35") && !game.Visible<SaleBadge>().Any());
        // The front page asks the server again when its sale ends, since its offers depend on it.
        // The upgrades page just returns to the full price of 50.
        Assert.Equal(page is null ? asked + 1 : asked, journey.Steering.CallsTo("shop/getShopInfo").Count);
    }

    /// <summary>
    /// Each amount is what remains of 1000 gold and 200 gems after a 30% discount: taunts cost 35
    /// instead of 50, leaving 165 gems. A gold pack also adds its gold, so 1000 becomes 6000.
    /// </summary>
    [Theory]
    [InlineData("energy", 720, 200)]
    [InlineData("taunts", 1000, 165)]
    [InlineData("exp-0", 1000, 193)]
    [InlineData("gold-2", 6000, 95)]
    public void ASlotSellsAtOnePressAndAtItsDiscount(string product, int gold, int gems)
    {
        using var journey = new Journey($"ProgressionShopSlot-{product}");
        var game = journey.StartAtMainScene(player =>
        {
            (player.Level, player.Gold, player.Gems) = (10, 1000, 200);
            journey.Server.SetSales(player, seconds: 600, product);
        }).OpenShop();

        var slot = Card(game, "slot");
        // Some slots show an info button; it is pressed first to check that the slot still sells
        // afterwards.
        if (slot.InfoButton.IsShown)
            game.Tap(slot.InfoButton);
        game.Shot("slot");
        game.Tap(slot.PriceButton);
        // No confirmation was pressed, so the balances show that the price button alone made the
        // purchase.
        journey.AssertBalances(game, gold, gems);
    }

    [Fact]
    public void WhatThePlayerCannotUseIsLeftOutEvenIfTheServerPromotesIt()
    {
        using var journey = new Journey("ProgressionShopSoldOut");
        var game = journey.StartAtMainScene(player =>
        {
            player.Level = LevelsFeature.LastLevel;
            journey.Server.World.Get<EnergyFeature>().Of(player).Type = EnergyType.Infinite;
        });
        // Replaces the next answer only, so it must be set before the shop opens and asks. It
        // promotes energy and experience, which a player with infinite energy at the last level
        // cannot use.
        journey.Steering.AnswerNext("shop/getShopInfo", new
        {
            slots = new[] { new { type = 3, saleId = "energy" }, new { type = 3, saleId = "exp-1" } },
            sales = new[] { "energy", "exp-1" }.Select(id => new { id, timerEnd = journey.Server.World.Now + 600_000 }),
        });

        game.OpenShop().WaitForKey("shopNoOffers");
        game.TapNamed("shopUpgrades");
        Buy(game, "tauntsCard");
        game.WaitForKey("notEnoughGems");
        // Taunts are the one upgrade left for this player, and with no experience to gain there is
        // no bar either.
        Assert.Single(game.Visible<ProductCard>());
        Assert.Empty(game.Visible<ShopExpBar>());
    }

    /// <summary>
    /// Takes the first match, so a product shown on several cards does not fail here, but one that
    /// is missing does.
    /// </summary>
    private static ProductCard Card(JourneyClient game, string name) => game.Visible<ProductCard>().First(card => card.Name == name);

    /// <summary>
    /// The short waits let the confirmation open and the purchase settle. A dialog about missing
    /// gold or gems is left open for the caller to answer.
    /// </summary>
    private static void Buy(JourneyClient game, string card)
    {
        game.Tap(Card(game, card).PriceButton);
        game.Wait(0.3);
        game.TapKey("buyFor");
        game.Wait(0.3);
    }
}

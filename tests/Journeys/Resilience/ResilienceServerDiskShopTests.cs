/*
 * Buys the same item twice in each language, first with a store that refuses writes and then with
 * one that takes them. The balances are compared after both tries, and the refused confirmation is
 * closed in between, so the second purchase starts from the shop as a player would find it.
 */
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.LocalServer.Storage;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>The server's disk refuses a purchase: the player is told, pays nothing, and buys once it takes writes again.</summary>
public sealed class ResilienceServerDiskShopTests
{
    /// <summary>
    /// Position of the tab among the visible skill tabs, counted from zero, so this is the second.
    /// </summary>
    private const int Strength = 1;

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ua")]
    public void APurchaseThatTheServerCannotSaveIsToldAndCostsNothing(string language)
    {
        // The shop item's purchase confirmation lies on the items beside it.
        using var journey = new Journey($"ResilienceServerDiskShop-{language}") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player => (player.Language, player.Level, player.Gold, player.Gems) = (language, 4, 300, 12))
            .OpenShop("shopItems");
        game.Tap(game.Visible<SkillTab>().ElementAt(Strength));
        game.Tap(Baguette(game).BuyItemButton);
        game.Wait(0.5);

        journey.Server.Break(StoreFault.ReadOnly);
        game.TapKey("buyFor");
        game.WaitForKey(Router.NotKept);
        game.Shot("refused");
        journey.Server.Break(StoreFault.None);
        // Takes the fault that the server met, which shows that the refusal came from the store
        // and not from another check.
        Assert.IsType<StoreException>(journey.Server.TakeFault());
        journey.AssertBalances(game, gold: 300, gems: 12);

        var confirmation = game.WaitFor<ItemConfirmation>();
        // Taps 40 units in from the corner of the confirmation, which closes it without buying.
        game.TapAt(confirmation.WorldRect.Min + new Vector2(40, 40));
        game.Wait(0.5);
        Assert.Empty(game.Visible<ItemConfirmation>());
        game.AssertNothingBlocks();

        game.Tap(Baguette(game).BuyItemButton);
        game.Wait(0.5);
        game.TapKey("buyFor");
        // The item costs 130 gold: 300 less 130 leaves 170.
        journey.AssertBalances(game, gold: 170, gems: 12);
        // The bought item may lie in the inventory or be worn, so both are searched.
        Assert.Contains("baguette-1", game.Game.MyPlayerContext.Inventory.Concat(game.Game.MyPlayerContext.Equipped));
    }

    private static ShopInventoryBox Baguette(JourneyClient game) =>
        game.Visible<ShopInventoryBox>().Single(box => box.ItemData.Name == "baguette-1");
}

/*
 * Exercises the shop's items page: trying items on, buying them, and browsing skills as a reborn
 * player. The tests find an item's box by its name, and act on its cell to try it on or on its
 * button to buy it. AssertTried compares the selected boxes and the shown stat changes, while
 * balances and the player model tell the result of a purchase.
 */
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionShopItemsTests
{
    [Fact]
    public void ItemsAreTriedOnAndTakenOffByTapAndByDrag()
    {
        using var journey = new Journey("ProgressionShopTryOn");
        var game = journey.StartAtMainScene().OpenShop("shopItems");
        var room = game.WaitFor<FittingRoom>();

        game.Tap(Holder(game, "potLid-1"));
        game.Drag(Holder(game, "saucepan-1"), room);
        // A drop on a skill tab is not a drop in the fitting room, so the slippers are not tried
        // on.
        game.Drag(Holder(game, "bunnySlippers-1"), game.WaitFor<SkillTab>());
        AssertTried(game, "(+1)(-1)", "saucepan-1", "potLid-1");
        game.ShotAtEveryShape("tried");

        var head = game.Named("Head");
        game.Drag(head, game.Named("Legs"));
        AssertTried(game, "(+1)(-1)", "saucepan-1", "potLid-1");
        game.Drag(head, Holder(game, "potLid-1"));
        // Dropping the head item on the shop's boxes takes the saucepan off. The changes stay the
        // same, so the saucepan gave just what the displaced hat had given.
        AssertTried(game, "(+1)(-1)", "potLid-1");

        game.Tap("Strength");
        // Choosing another skill takes off whatever was being tried on.
        AssertTried(game, "");
        game.Tap(Holder(game, "baguette-1"));
        game.Tap(Holder(game, "balloonBarbell-1"));
        // The barbell needs both hands and so pushes out the baguette tried on before it.
        AssertTried(game, "(+1)", "balloonBarbell-1");
        game.Tap(Holder(game, "balloonBarbell-1"));
        AssertTried(game, "");
    }

    [Fact]
    public void ABoughtItemIsWornAndItsNextLevelOffered()
    {
        // The shop item's purchase confirmation lies on the items beside it.
        using var journey = new Journey("ProgressionShopBuyItem") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player => (player.Level, player.Gold, player.Gems) = (4, 300, 12)).OpenShop("shopItems");
        game.Tap("Strength");

        game.Tap(Box(game, "baguette-1").BuyItemButton);
        game.Wait(0.5);
        game.Shot("confirm");
        game.TapKey("buyFor");
        // The baguette costs 130 of the 300 gold and no gems.
        journey.AssertBalances(game, gold: 170, gems: 12);

        Buy(game, "giantPencil-2");
        // The remaining 170 gold do not cover the pencil, so the rest is paid with 11 of the 12
        // gems.
        game.Tap("11");
        journey.AssertBalances(game, gold: 0, gems: 1);
        Assert.Equal(27, game.Game.MyPlayerContext.StrongAttack);

        game.Tap(Box(game, "knightSword-3").BuyItemButton);
        game.Wait(0.5);
        // This item cannot be bought yet, so pressing its button brings up no confirmation.
        Assert.False(game.SeesKey("buyFor"));
        Buy(game, "balloonBarbell-1");
        // Asks for 10 gems while one is left, so the purchase fails and leads to the gems page;
        // the balances after the restart are unchanged.
        game.Tap("10");
        game.TapKey("buyMore");
        game.WaitForKey("gemsAreEarned");

        game = game.Restart().OpenShop("shopItems");
        journey.AssertBalances(game, gold: 0, gems: 1);
        Assert.Contains("giantPencil-2", game.Game.MyPlayerContext.Equipped);
        // The pencil was bought last and is worn, so the baguette has moved from the hand to the
        // inventory.
        Assert.Contains("baguette-1", game.Game.MyPlayerContext.Inventory);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ua")]
    public void ARebornPlayerBrowsesEverySkillAndTheTopLevelIsNotForSale(string language)
    {
        using var journey = new Journey($"ProgressionShopSkills-{language}");
        var game = journey.StartAtMainScene(player =>
        {
            (player.Language, player.Level, player.Reborn) = (language, 9, true);
            var (world, cells) = (journey.Server.World, journey.Server.World.Get<InventoryFeature>().Of(player).Cells);
            // Marks each skill as explored, so that the tabs browsed below are open to this
            // player.
            Array.Fill(world.Get<SkillsFeature>().Of(player).Explored, true);
            (cells[0], cells[1], cells[2]) = ("wingedHelm-4", "oakShield-2", "ironGreaves-3");
        }).OpenShop("shopItems");

        game.TapAt(Holder(game, "wingedHelm-4").WorldRect.Center);
        game.Tap(Holder(game, "braveheartShield-3"));
        // Tapping the owned helm selects nothing, so the shield's is the one box selected.
        AssertTried(game, "(+3)(-1)", "braveheartShield-3");
        Assert.False(Box(game, "wingedHelm-4").BuyItemButton.IsShown);
        Assert.True(game.Sees("1650"));
        // The list is copied first, since tapping a tab can change what is visible while the loop
        // runs.
        foreach (var tab in game.Visible<SkillTab>().ToList())
        {
            game.Tap(tab);
            game.Shot("skill");
        }
    }

    /// <summary>
    /// Expects exactly one visible box for the item, so the skill tab that holds it must be chosen
    /// first.
    /// </summary>
    private static ShopInventoryBox Box(JourneyClient game, string item) =>
        game.Visible<ShopInventoryBox>().Single(box => box.ItemData.Name == item);

    private static InventoryCell Holder(JourneyClient game, string item) => Box(game, item).Find<InventoryCell>()!;

    /// <summary>
    /// Stops after the confirmation; when gold or gems are missing, the caller has to answer the
    /// dialog that follows.
    /// </summary>
    private static void Buy(JourneyClient game, string item)
    {
        game.Tap(Box(game, item).BuyItemButton);
        game.TapKey("buyFor");
    }

    // The changes count what a tried item displaces: the starting hat adds 1 to health, the left hand 1 to strength.
    private static void AssertTried(JourneyClient game, string changes, params string[] items)
    {
        // Lets the selection and the texts catch up with the last gesture. Items must be given in
        // the order of their boxes, not in the order they were tried on.
        game.Step(2);
        Assert.Equal(items, game.Visible<ShopInventoryBox>().Where(box => box.IsSelected).Select(box => box.ItemData.Name));
        Assert.Equal(changes, string.Concat(game.Texts.Where(text => text.StartsWith('('))));
    }
}

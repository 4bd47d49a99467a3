/*
 * Covers changing character and being reborn, from the book through the character carousel to the
 * choice of a weak category. The tests give the player exact amounts of gold and gems, so that a
 * price is met, partly paid in gems or refused. They then compare the client's model with the
 * expected values, and in places with the server. Restarting the client checks that progress
 * outlives it, even halfway through a rebirth.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Books;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionRebirthTests
{
    [Fact]
    public void TheFirstChangeOfCharacterIsFreeAndTheNextNeedsGems()
    {
        using var journey = new Journey("ProgressionChange");
        var game = journey.StartAtMainScene(player => player.Gems = 10);
        game.SearchForDuel();
        game.OpenBook("changeSapion");
        game.WaitForScene(KVScene.CharactersScroll);
        // Leaving for the carousel must end the duel search started above.
        Assert.False(game.Game.SearchComponent.IsSearching());
        game.TapNamed("char27");
        // Character 27 is a premium one, so selecting it offers no way to confirm the change.
        Assert.False(game.SeesKey("confirm"));
        game.Look("premium");

        game.PickCharacter(Character.Hastrow, "picked");
        game.TapNamed("confirm");
        game.PickWeakCategory(Category.Sport);
        game.AssertAgreesWithServer();
        var model = game.Game.MyPlayerContext;
        // The gems are still 10, which shows that the first change cost nothing.
        Assert.Equal((1, "sport", 10), (model.SapionIndex, model.WeakCategory, model.Gems));
        // The new character's own two items replace the former outfit; nothing else is worn or
        // stored.
        Assert.Equal(["outfitHastrowHead-1", "outfitHastrowLeftHand-1"], model.Equipped.Concat(model.Inventory).Where(name => name != ""));

        game.OpenBook("changeSapion");
        game.PickCharacter(Character.Tobrel, "priced");
        game.Tap("Change for 30");
        game.WaitForKey("notEnoughGems");
        game.Tap("OK");
        game.TapNamed("back");
        game.WaitForScene(KVScene.MainScene);
        // The second change costs 30 gems and the player has 10, so it is stopped in the client
        // and the one recorded call is that of the free change.
        Assert.Single(journey.Steering.CallsTo("taV/resetChar"));
    }

    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void ARebornPlayerOpensAChestAndUpgradesASkill(string language, int width, int height)
    {
        using var journey = new Journey($"ProgressionRebirth-{language}");
        var game = journey.StartAtMainScene(
            player => (player.Language, player.Level, player.Gold) = (language, 25, 2900), new() { Screen = (width, height) });
        game.OpenBook("reborn");
        game.Look("offer");
        game.Tap("3000");
        // With 2900 gold, 100 are missing from the price of 3000 and are paid with 4 gems.
        game.Tap("4");
        game.PickCharacter(Character.Kestrov, "carousel");
        Assert.True(game.Sees("0") && game.Sees("26"));
        // The rebirth is already paid for here, so the carousel offers no way back.
        Assert.DoesNotContain(game.Visible<Button>(), button => button.Name == "back");
        game.TapNamed("confirm");
        game.PickWeakCategory(Category.Art);

        var model = game.Game.MyPlayerContext;
        Assert.Equal((true, 1, 15, "history"), (model.Reborn, model.Level, model.SapionIndex, model.StrongCategories.Single()));
        game.Wait(5);
        game.OpenBook("consumablesTab");
        game.TapNamed("chestCopper");
        game.Look("locked chest");
        Assert.False(game.CanTap(game.WaitFor<ConsumablePanel>().OpenButton));
        game.TapNamed("chestWooden");
        game.TapKey("open");
        // The contents appear one after another, so the balances are read once the fifth is there.
        game.WaitUntil(() => game.Visible<ConsumableItem>().Count() == 5);
        Assert.Equal((600, 26), (model.Gold, model.Gems));

        game.TapKey("bookSkills");
        game.Look("upgrades");
        var upgrade = game.WaitFor<BookController>().GetSkillUpgrade();
        game.Tap(upgrade);
        game.Look("upgrade");
        game.Tap("600");
        // The upgrade takes the last 600 gold and then becomes inactive, which tells that the
        // purchase is done and the new health can be read.
        game.WaitUntil(() => !upgrade.Active);
        Assert.Equal(107, model.MaxHealth);

        game.TapKey("upgradeSkill");
        game.Tap("800");
        // The next upgrade costs 800 gold with none left, so it asks for 32 gems against the 26
        // owned.
        game.Tap("32");
        game.WaitForKey("notEnoughGems");
        game.Shot("short of gems");
        game.CloseBook();
        game.AssertAgreesWithServer();
        game.Restart().AssertAgreesWithServer();
    }

    [Fact]
    public void AnUnfinishedRebirthIsResumedAndPaidForOnce()
    {
        using var journey = new Journey("ProgressionRebirthResumed");
        var game = journey.StartAtMainScene(player => (player.Level, player.Gold) = (25, 7000));
        // Refuses the last step of the rebirth, after the gold has been taken, to leave it
        // unfinished.
        journey.Steering.RefuseNext("taV/rebornFinish", new Refusal("Refused"));
        game.OpenBook("reborn");
        game.Tap("3000");
        game.ChooseRebornCharacter();

        game.OpenBook("reborn");
        game.Tap("3000");
        game.WaitForScene(KVScene.CharactersScroll);
        // The client is restarted while the choice is still open, and has to come back to it
        // without another press on the price.
        game = game.Restart();
        game.ChooseRebornCharacter();
        // 7000 less a single 3000 is 4000, although the price was pressed twice.
        Assert.Equal((true, 4000, false), (game.Game.MyPlayerContext.Reborn, game.Game.MyPlayerContext.Gold, game.Game.IsReborning));
    }
}

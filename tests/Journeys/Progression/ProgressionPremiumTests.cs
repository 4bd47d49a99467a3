/*
 * Follows premium characters from the shop's front page to the character carousel, once by paying
 * and once by watching videos. Both tests prepare the player on the server before the client
 * starts, then check balances, ownership or recorded calls after the purchase.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Progression.Characters;
using Tarvimex.LocalServer.Shop;

namespace Tarvimex.Tests.Journeys.Progression;

public sealed class ProgressionPremiumTests
{
    [Fact]
    public void ARefusedCharacterKeepsItsPriceAndABoughtOneLeadsToTheCarousel()
    {
        // The premium character's confirmation stands under 8 units from its price.
        using var journey = new Journey("ProgressionPremiumBought") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player =>
        {
            (player.Level, player.Gold, player.Gems) = (8, 2500, 150);
            // Character 27 is owned beforehand, so the shop has to offer another one, here for 120
            // gems.
            journey.Server.World.Get<PremiumCharactersFeature>().Of(player).BoughtCharacters.Add(27);
            journey.Server.SetSales(player, seconds: 0);
        }).OpenShop();

        game.Tap("120");
        game.Wait(0.5);
        game.Shot("confirm");
        game.TapKey("buy");
        game.WaitForScene(KVScene.CharactersScroll);

        game.Tap("3000");
        game.TapKey("buy");
        // Closing the request for the missing gold abandons the purchase, and the price of 3000
        // must still be there to tap again.
        game.TapNamed("close");
        game.Tap("3000");
        game.TapKey("buy");
        game.Tap("20");
        game.Wait(2);
        game.Shot("carousel");

        var stored = journey.Server.Player(game.Game.MyPlayerContext.PlayerId);
        // The first character takes 120 of 150 gems. The second costs 3000 gold, of which 500 are
        // missing and are paid with 20 gems, leaving 0 gold and 10 gems.
        Assert.Equal((0, 10), (stored.Gold, stored.Gems));
        Assert.True(game.Sees("0") && game.Sees("10") && !game.Sees("3000"));
        Assert.Equal([27, 26, 25], game.Game.MyPlayerContext.BoughtCharacters);
    }

    [Fact]
    public void VideosWatchedToTheEndUnlockACharacter()
    {
        // The premium character's confirmation stands under 8 units from its price.
        using var journey = new Journey("ProgressionPremiumVideos") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player =>
        {
            player.Level = 4;
            journey.Server.World.Get<PremiumCharactersFeature>().Of(player).TulrickAds = new AdProgress(Counter: 3);
        }).OpenShop();

        // The card of the first visit is destroyed, and must not hear of the videos.
        game.TapNamed("shopItems");
        game.TapNamed("back");
        game.Wait(3);
        game.Shot("offer");
        game.Tap("Watch 3 / 5");
        // A video closed early does not count, so the card still reads 3 / 5 on the next tap.
        game.TapNamed("close");
        game.Wait(3);
        game.Tap("Watch 3 / 5");
        game.TapKey("videoCollect");

        game.Tap("Watch 4 / 5");
        // Left alone for 31 seconds, the video no longer offers its reward and the count stays at
        // 4.
        game.Wait(31);
        Assert.False(game.SeesKey("videoCollect"));
        game.Tap("Watch 4 / 5");
        game.TapKey("videoCollect");
        game.WaitForKey("changeSapion");
        game.Wait(5);
        game.Shot("unlocked");
        game.TapKey("changeSapion");

        game.WaitForScene(KVScene.CharactersScroll);
        Assert.False(game.Visible<ScrollCharacter>().Single(card => card.Name == "char27").Price.IsShown);
        // Four videos were started but two rewards collected, which takes the counter from 3 to 5
        // with one call each.
        Assert.Equal(2, journey.Steering.CallsTo("taV/premiumCharAd").Count);
    }
}

/*
 * Checks the extras offered on the main scene: video bonuses, skill boosters and letters of
 * thanks. Offer makes the server propose a chosen video prize, and the tests then accept, decline
 * or interrupt it. Letters are put into the server's gratitude feature and opened one at a time
 * through OpenLetter, while the bonus button has to wait behind them. The results are read both
 * from the server's player and from the view, as either could be wrong alone.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.Tests.Journeys.Rewards;

public sealed class RewardsBonusTests
{
    private static MainSceneView View => MainSceneController.Current!.View;

    [Theory]
    [InlineData(VideoPrize.Gold, "en", 155, 30, 1, 0)]
    [InlineData(VideoPrize.SkillUp, "ru", 100, 30, 1, 2)]
    [InlineData(VideoPrize.Exp, "ua", 100, 32, 2, 0)]
    public void AFinishedVideoPaysItsBonusOnce(VideoPrize prize, string language, int gold, int gems, int level, int boost)
    {
        using var journey = new Journey($"RewardsVideo-{prize}");
        var game = journey.StartAtMainScene(player => (player.Language, player.Exp) = (language, 20));
        // Taken before the offer, as the baseline for the two skill points of the SkillUp row.
        var skills = game.Game.MyPlayerContext.SumSkills.Sum();
        Offer(game, prize);
        game.Wait(1);
        game.Shot("button");

        game.TapNamed("bonusGift");
        game.Wait(1);
        game.Shot("offer");
        game.TapKey("bonusWatch");
        game.TapKey("videoCollect");
        game.Wait(9);
        game.Shot("paid");

        var stored = journey.Server.Player(game.PlayerId);
        // The starting 100 gold and 30 gems change only by the prize: gold adds 55, while
        // experience lifts the player from 20 to level 2, which brings 2 gems.
        Assert.Equal((gold, gems, level), (stored.Gold, stored.Gems, stored.Level));
        Assert.Equal((gold, gems, level), (View.Gold.Amount, View.Gems.Amount, View.BookSlot.Level));
        Assert.Equal((skills + boost, boost / 2), (game.Game.MyPlayerContext.SumSkills.Sum(), game.Visible<SkillBooster>().Count()));
        Assert.False(View.BonusButton.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOfferWaitsOutASearchAndGoesUnpaidWhenDeclinedOrCutShort(bool declined)
    {
        using var journey = new Journey($"RewardsVideoDropped-{declined}");
        var game = journey.StartAtMainScene();
        game.SearchForDuel();
        game.WaitUntil(game.Game.SearchComponent.IsSearching);
        Offer(game, VideoPrize.Gold);
        game.Wait(0.5);
        // The offer exists on the server but stays hidden during the search; the tap on the cloud
        // ends the search and lets the button appear.
        Assert.False(View.BonusButton.Active);

        game.Tap(View.SearchingCloud);
        game.TapNamed("bonusGift");
        game.TapKey(declined ? "bonusDecline" : "bonusWatch");
        game.Wait(1);
        if (!declined)
            game.TapNamed("close");

        game.Wait(7);
        // Declining tells the server once. Closing a started video sends no refusal, and in both
        // cases the gold stays at 100.
        Assert.Equal(declined ? 1 : 0, journey.Steering.CallsTo("taV/refuseRewardedVideoBonus").Count);
        Assert.Equal(100, journey.Server.Player(game.PlayerId).Gold);
        Assert.True(game.CanTap(View.Play) && !View.BonusButton.Active);
    }

    [Fact]
    public void ABoosterCountsDownAndEnds()
    {
        using var journey = new Journey("RewardsBooster");
        var world = journey.Server.World;
        // The booster ends 15 seconds from now on the server's clock, which counts milliseconds.
        var game = journey.StartAtMainScene(player =>
            world.Get<BoostersFeature>().Add(player, new Booster(1, Skill.Health, 2, world.Now + 15_000)));

        game.WaitFor("00:05", seconds: 15);
        var boosted = game.Game.MyPlayerContext.MaxHealth;
        Assert.True(game.Sees($"{boosted}"));
        // Two points of Health are worth 10 of the maximum, so that much is gone when the booster
        // ends.
        game.WaitFor($"{boosted - 10}");
        Assert.Empty(game.Visible<SkillBooster>());
    }

    [Theory]
    [InlineData("en", "https://example.test/group", 1, 10)]
    [InlineData("ru", "file:///etc/passwd", 0, 10)]
    [InlineData("ua", null, 0, 0)]
    public void LettersComeOneByOneAheadOfTheBonus(string language, string? visited, int pagesOpened, int likeGems)
    {
        // A web address is opened and a file address is not, though both pay the 10 gems; without
        // an address the letter is closed unpaid.
        using var journey = new Journey($"RewardsLetters-{language}");
        var gratitude = journey.Server.World.Get<GratitudeFeature>();
        var game = journey.StartAtMainScene(player =>
        {
            player.Language = language;
            // A name that looks like markup has to appear in the letter character for character.
            foreach (var name in new[] { "<size=90>Ann", "xGold", "Оксана" })
                gratitude.ThankForInviting(player, name, gems: 3);

            gratitude.ThankForMonthTop(player, position: 7, gems: 20);
            gratitude.Of(player)["likeUs"] = new GratitudeReward(10);
            gratitude.Of(player)["update"] = new GratitudeReward(5);
        });
        AdditionalNumbersInfo.Numbers.FacebookGroupLink = visited ?? "";
        Offer(game, VideoPrize.Gold);

        // The letters come in the reverse of the order in which they were given above. Each must
        // be answered before the next one can be opened.
        game.Tap(OpenLetter(game, "update", "gratitude").FirstButton);
        var likeUs = OpenLetter(game, "likeUs", "likeUs");
        game.Tap(visited is null ? likeUs.CloseButton : likeUs.FirstButton);
        game.Tap(OpenLetter(game, "monthTop", "monthTopHeader").FirstButton);
        var invites = OpenLetter(game, "invites", "gratitude");
        Assert.Contains(game.Texts, text => text.EndsWith($" <size=90>Ann, xGold {game.Localized("and")} Оксана."));
        game.Tap(invites.FirstButton);
        game.Wait(2);

        // Starting gems, update, like, month top, and three invitations at 3 gems each: 30 + 5 +
        // 10 + 20 + 9 = 74 in the English row.
        var gems = 30 + 5 + likeGems + 20 + 9;
        Assert.Equal((gems, gems), (View.Gems.Amount, journey.Server.Player(game.PlayerId).Gems));
        Assert.Equal(pagesOpened, game.Device.Opened.Count);
        Assert.True(!View.Letter.Active && View.BonusButton.Active);
    }

    /// <summary>
    /// Opens the waiting letter and checks its title, that the bonus still stays back, and that
    /// only "likeUs" can be closed without its button. The dialog is returned open, and the caller
    /// has to dismiss it.
    /// </summary>
    private static DialogPanel OpenLetter(JourneyClient game, string kind, string titleKey)
    {
        game.Wait(1);
        Assert.False(View.BonusButton.Active);
        game.TapNamed("mainLetter");
        game.Wait(0.6);
        game.Shot(kind);

        var dialog = game.WaitFor<DialogPanel>();
        Assert.Equal((game.Localized(titleKey), kind == "likeUs"), (dialog.Title!.Text, dialog.CloseButton.Active));
        return dialog;
    }

    private static void Offer(JourneyClient game, VideoPrize prize) => game.Journey.Server.Do(world =>
    {
        var (bonuses, player) = (world.Get<VideoBonusFeature>(), world.Players[game.PlayerId]);
        // The prize follows from the number of bonuses already made, so setting that count picks
        // it.
        bonuses.Of(player).Made = (int)prize;
        bonuses.OfferIfDue(player);
    });
}

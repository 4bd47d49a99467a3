/*
 * Walks one seasoned player from the main scene through the windows behind its buttons, once for
 * each language and window size that TourSteps.Shapes supplies. The test drives the client with
 * taps and also edits the server's world, which is how a due bonus or a short purse comes about on
 * demand. The steps share one client, so each starts from wherever the step before it left the
 * windows. The merge comes last and brings in a second client.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Player.Accounts;
using Tarvimex.Game.Player.SocialsLowLevel.StandIns;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Skills;
using Tarvimex.Game.Rounds;
using Tarvimex.LocalServer.Academy;
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Settings;

namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>The main scene and the windows behind its buttons.</summary>
public sealed class TourMenusTests
{
    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourMenus(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Menus", language, width, height);
        var game = journey.StartAtMainScene(
            player =>
            {
                player.Seasoned(journey.Server.World, language);
                // With no review on record for the player, the request to rate is the first thing
                // the tour meets.
                journey.Server.World.Get<ReviewsFeature>().Reviews.Remove(player.AccountId);
                journey.Server.World.Get<EnergyFeature>().Spend(player, 2);
                // Index pairs each name with its position, so the items fill cells 0 to 3;
                // balloonBarbell-1, in cell 2, is the one that LookIntoTheBook taps.
                foreach (var (cell, item) in new[] { "saucepan-1", "baguette-1", "balloonBarbell-1", "bunnySlippers-1" }.Index())
                    journey.Server.World.Get<InventoryFeature>().Of(player).Cells[cell] = item;
            },
            TourSteps.Window(width, height));

        game.See("rate-us");
        game.TapNamed("star5");
        // The later tap counts: sending two stars leads to the question about the problem.
        game.TapNamed("star2");
        game.See("rate-us-stars", 0.3);
        game.TapKey("rateSend");
        game.See("rate-problem");
        game.CloseFront();
        game.See("main", 5);

        game.TapKey("mainBattles");
        game.WaitForKey("battleLogIsEmpty");
        game.See("battle-log-empty");
        game.CloseFront();

        game.TapNamed("energy");
        game.See("energy");
        game.CloseFront();

        LookAtTheSettings(game);
        LookIntoTheBook(game);
        game.TapKey("mainAwards");
        game.See("achievements", 2);
        game.TapKey("roadmapTab");
        game.See("roadmap");
        game.CloseFront();
        game.TapKey("mainAcademy");
        game.See("academy");
        game.TapNamed("scroll0");
        game.WaitFor<Round>();
        game.See("academy-question");
        // The right answer is read from the server's current lesson, so this has to come after the
        // round has opened; if Correct is 2, the tap goes to answer2.
        game.TapNamed($"answer{journey.Server.Do(world => world.Get<TutorFeature>().LessonOf(game.PlayerId)!.Correct)}");
        game.WaitForScene(KVScene.MainScene, seconds: 35);
        game.WaitForKey("nextScrollIn");
        game.See("academy-after", 3);
        game.CloseFront();

        journey.Server.Do(world =>
        {
            var (bonuses, player) = (world.Get<VideoBonusFeature>(), world.Players[game.PlayerId]);
            // Made is set before OfferIfDue is called, in the same visit to the world; without an
            // offer there would be no bonusGift to tap.
            bonuses.Of(player).Made = (int)VideoPrize.Gold;
            bonuses.OfferIfDue(player);
        });
        game.TapNamed("bonusGift");
        game.WaitFor<BonusWindow>();
        game.See("bonus");
        game.TapKey("bonusWatch");
        game.WaitForKey("videoCollect");
        game.See("bonus-video");
        game.TapKey("videoCollect");
        game.See("bonus-paid", 6);

        game.TapNamed("changeName");
        game.WaitForKey("enterNewName");
        game.Type("Oksana");
        game.See("name");
        game.TapKey("confirm");
        // The first rename is free and must have reached the client before the window opens again,
        // because the next one has a price.
        game.WaitUntil(() => game.Game.MyPlayerContext.PlayerName == "Oksana");
        // 120 gold against a price of 500 leaves the player 380 short, which brings up
        // needMoreGold.
        journey.Server.Do(world => world.Players[game.PlayerId].Gold = 120);
        game.TapNamed("changeName");
        game.WaitForKey("enterNewName");
        game.Type("Marlow");
        game.Tap("500");
        game.WaitForKey("needMoreGold");
        game.See("not-enough-gold");
        game.CloseAll();

        OfferAMerge(journey, game);
    }

    /// <summary>Signs in on the settings with an identity that another account holds already.</summary>
    private static void OfferAMerge(Journey journey, JourneyClient game)
    {
        var identity = LocalIdentity.All[0].Name;
        var other = journey.StartAtMainScene(player => (player.Name, player.Level) = ("Bo", 14));
        other.TapNamed("mainSettings");
        other.Tap("Facebook");
        other.Tap(identity);
        // Closing before the link is in place could leave the identity free, and the other client
        // would then get no merge offer for it.
        other.WaitUntil(() => other.Game.Safeguarded);
        other.Close();

        game.TapNamed("mainSettings");
        game.Tap("Facebook");
        game.Tap(identity);
        game.WaitFor<AccountsMergeView>();
        game.See("merge");
    }

    private static void LookAtTheSettings(JourneyClient game)
    {
        game.TapNamed("mainSettings");
        game.See("settings");
        game.Tap("Facebook");
        game.WaitFor<StandInWindow>();
        game.See("settings-sign-in");
        game.CloseFront();
        game.TapKey("settingsLanguage");
        game.See("settings-languages");
        game.TapNamed("back");
        game.TapKey("settingsFlag");
        game.See("settings-flags");
        game.TapNamed("back");
        game.TapKey("settingsHelp");
        // Three pages need two turns, so the chevron is tapped after pages 1 and 2 but not after
        // 3.
        foreach (var page in (int[])[1, 2, 3])
        {
            game.See($"help{page}");
            if (page < 3)
                game.TapNamed("chevronRight");
        }

        game.CloseFront();
    }

    private static void LookIntoTheBook(JourneyClient game)
    {
        game.OpenBook();
        game.See("book-inventory");
        game.TapNamed("balloonBarbell-1");
        game.See("book-item");
        game.TapNamed("balloonBarbell-1");
        game.TapKey("bookSkills");
        game.See("book-skills");
        game.WaitFor<SkillPanel>();
        // Keeping the panel makes the plus, the confirmation and the wait below all address the
        // same skill, the first one visible.
        var health = game.Visible<SkillPanel>().First();
        game.Tap(health.GetPlus());
        game.See("book-skills-plus", 0.5);
        game.Tap(health.GetConfirm());
        // The reset waits until the confirmation is no longer active, which shows that the added
        // point has been dealt with.
        game.WaitUntil(() => !health.GetConfirm().Active);
        game.TapKey("resetSkills");
        game.See("book-skills-reset", 0.5);
        game.CloseFront();
        game.TapKey("bookStatistics");
        game.See("book-statistics");
        game.CloseBook();
        game.WaitForScene(KVScene.MainScene);
    }
}

/*
 * Takes one newly registered player through the tutorial in a single run: the first fight, the
 * first skill point, a match and the academy, the battle log and the shop, two level gains and a
 * rebirth. Each helper starts from the state the one before it left, so they can't be reordered or
 * run alone. Steps wait for a message by its key or follow a hint to the control it marks. At the
 * end the reports the server received are compared with the expected sequence.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Progression.Books;

namespace Tarvimex.Tests.Journeys.Onboarding;

public sealed class OnboardingChainsTests
{
    [Theory]
    [InlineData("English", 1280, 720)]
    [InlineData("Русский", 1024, 768)]
    [InlineData("Українська", 1680, 720)]
    public void ANewcomerIsLedThroughEveryChainInTurn(string language, int width, int height)
    {
        using var journey = new Journey($"Onboarding-{width}");
        var game = journey.Start(new() { Tutorials = true, Screen = (width, height) });

        game.Register(language: language);
        game.PlayFirstFight(shots: true);
        SpendFirstPoint(game);
        FightAndStudy(game);
        ReviewAndShop(game);
        GainLevels(game);
        BeReborn(game);

        int[] reported = [0, 1, 2, 3, 4, 14, 5, 6, 7, 8, 9, 10, 11];
        // Order and count both matter: a part reported twice, skipped or sent early fails here.
        // The sequence isn't numeric, as 14 belongs between 4 and 5. The part is the first
        // argument of the call.
        Assert.Equal(reported, journey.Steering.CallsTo("taV/tutorialCompleted").Select(call => (int)call.Arguments![0]!));
    }

    private static void SpendFirstPoint(JourneyClient game)
    {
        var view = game.WaitFor<MainSceneView>();
        // Play stays out of reach while the chain runs, so the newcomer can't leave it for a
        // match.
        Assert.False(game.CanTap(view.Play));
        game.Hear("tutorialSkills");
        game.FollowHint("Sapion");
        game.FollowHint("bookSkills");
        game.FollowHint("plus");
        // The point has just been placed, and the tutorial must not let it be taken back before
        // the check.
        Assert.False(game.CanTap(game.Named("minus")));
        game.FollowHint("check");
        game.Hear("tutorialExp");
        Assert.False(game.CanTap(view.BookSlot) || game.CanTap(game.Named("plusExp")));
        game.TapKey("gotIt");
        game.WaitUntil(() => !game.Visible<BookController>().Any());
        Assert.Equal(1, game.Game.MyPlayerContext.SkillsData.Datas[0].Point);
        // Once the chain is over the Sapion node must hang under its own place in the background
        // again, not under whatever held it during the hints.
        Assert.Same(view.Background.SapionPlace, view.Sapion.Parent);
    }

    private static void FightAndStudy(JourneyClient game)
    {
        game.Hear("tutorialPlayMatch");
        game.FollowHint("mainPlay");
        // WaitUntilDone comes before the search, so the part is finished by opening the play
        // window and not by the fight.
        game.WaitUntilDone(TutorialParts.PlayMatch);
        game.TapKey("search");
        game.ShotLater("first quest");
        Assert.True(game.SeesKey("tutorialQuest1"));
        game.WinFight();
        game.GoHome();

        game.Hear("tutorialAcademy");
        game.FollowHint("mainAcademy");
        game.WaitUntilDone(TutorialParts.Academy);
        game.ComeBack();
    }

    private static void ReviewAndShop(JourneyClient game)
    {
        game.Hear("tutorialFightHistory");
        game.FollowHint("mainBattles");
        game.WaitUntilDone(TutorialParts.FightHistory);
        var question = game.WaitFor<BattleLogQuestion>();
        game.Tap(question.Content.Header);
        game.Hear("tutorialFightHistoryQuestion");
        game.Tap(question.Content.Header);
        // The message is still up, so this second tap on the header must do nothing. After a
        // second to take effect, the height must still exceed the narrowed size; the same tap
        // after gotIt does fold the question.
        game.Wait(1);
        Assert.True(question.Height > BattleLogQuestion.NarrowedSize);
        game.TapKey("gotIt");
        game.Tap(question.Content.Header);
        game.WaitUntil(() => question.Height == BattleLogQuestion.NarrowedSize);
        game.ComeBack();

        game.Hear("tutorialShop");
        game.FollowHint("shop");
        game.WaitForScene(KVScene.Shop);
        game.TapNamed("shopHome");
        game.Hear("tutorialRanked");
        game.TapKey("gotIt");
        game.WaitUntilDone(TutorialParts.Ranked);
        Assert.True(game.SeesKey("tutorialQuest2"));
    }

    private static void GainLevels(JourneyClient game)
    {
        // Levels are set on the player, not earned: 3 brings the energy messages and 4 the friends
        // one.
        game.ComeBack(player => player.Level = 3);
        var energy = game.WaitFor<MainSceneView>().Energy;
        // The energy control is neither usable nor filled until its part is done; the assertion
        // after WaitUntilDone expects the opposite of both.
        Assert.False(energy.Interactable || energy.Orb.Contents.Active);
        game.Hear("tutorialEnergy");
        game.TapKey("gotIt");
        game.Hear("tutorialTryRanked");
        game.TapKey("gotIt");
        game.WaitUntilDone(TutorialParts.Energy);
        Assert.True(game.CanTap(energy) && energy.Orb.Contents.Active && game.SeesKey("tutorialQuest3"));

        game.ComeBack(player => player.Level = 4);
        game.Hear("tutorialFriends");
        game.InviteFriend();
        Assert.True(game.SeesKey("tutorialQuest4"));

        game.ComeBack();
        game.Hear("tutorialReachLevel5");
        game.TapKey("gotIt");
        game.WaitUntilDone(TutorialParts.ReachLevel5);
    }

    private static void BeReborn(JourneyClient game)
    {
        game.ComeBack(player => (player.Level, player.Gold) = (25, 3000));
        // Level 25 by itself offers nothing: the next chain starts only after the rebirth. The
        // gold is set to 3000, the figure tapped in the book below.
        game.AssertNothingOffered();
        game.OpenBook("reborn");
        game.Tap("3000");
        game.ChooseRebornCharacter();

        game.Hear("tutorialReborned");
        game.FollowHint("book");
        game.FollowHint("consumablesTab");
        game.Hear("tutorialConsumables");
        game.TapKey("gotIt");
        game.FollowHint("bookSkills");
        game.FollowHint("upgradeSkill");
        game.WaitFor("600");
        game.TapNamed("close");
        game.CloseBook();

        game.Hear("tutorialRebornedSubcategories");
        game.FollowHint("mainPlay");
        game.WaitUntilDone(TutorialParts.RebornedSubcategories);
        game.ComeBack();
        // The last part is done, so coming back must not start anything again.
        game.AssertNothingOffered();
    }
}

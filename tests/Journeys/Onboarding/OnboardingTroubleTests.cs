/*
 * Covers the cases where the tutorial cannot run its normal course: gates that are still closed, a
 * refused report, a resize, a window closed halfway, a search started from elsewhere and a lost
 * connection. StartAtTutorial puts the player right before a given part, so each test reaches its
 * trouble without playing the earlier ones. The shared rule is that an unfinished part stays
 * pending and is offered again later, while the player is never left with a blocked screen.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Search;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Progression.Books;
using Tarvimex.LocalServer.Wire;
using MatchType = Tarvimex.Game.Menu.Search.MatchType;

namespace Tarvimex.Tests.Journeys.Onboarding;

public sealed class OnboardingTroubleTests
{
    private const string Report = "taV/tutorialCompleted";

    [Theory]
    [InlineData(TutorialParts.Academy, 1, "tutorialQuest1")]
    [InlineData(TutorialParts.FightHistory, 9, null)]
    [InlineData(TutorialParts.Energy, 2, "tutorialQuest2")]
    [InlineData(TutorialParts.Friends, 3, "tutorialQuest3")]
    [InlineData(TutorialParts.Reborned, 4, "tutorialQuest4")]
    [InlineData(TutorialParts.NoEnergy, 5, null)]
    public void AClosedGateHoldsBackEveryLaterPart(TutorialParts first, int level, string? quest)
    {
        using var journey = new Journey("OnboardingGates");
        // The level keeps the gate of the first pending part shut: Energy is tried at 2 though it
        // opens at 3, and Friends at 3 though it opens at 4. Parts behind that gate must then stay
        // silent as well.
        var game = journey.StartAtTutorial(first, player => player.Level = level);

        game.AssertNothingOffered();
        var view = game.WaitFor<MainSceneView>();
        // A null quest means the quest display must be hidden, not just show another text.
        Assert.True(quest is null ? !view.Quest.Active : game.SeesKey(quest));
        // Play can be tapped in every row. The enum values are compared strictly, so energy is
        // still locked when Energy itself is the pending part and free only when a later one is.
        Assert.Equal((true, first > TutorialParts.Energy), (game.CanTap(view.Play), game.CanTap(view.Energy)));
    }

    [Fact]
    public void SkillsWhoseReportFailedAreOnlyReportedOnceThePointIsSpent()
    {
        using var journey = new Journey("OnboardingFailedReport");
        var game = journey.StartAtTutorial(TutorialParts.Skills);
        // Refuses a single report, so a repeated one can succeed.
        journey.Steering.RefuseNext(Report, new Refusal("Refused"));
        game.WaitFor<TutorialTap>();
        game.TapNamed("book");
        game.FollowHint("bookSkills");
        game.FollowHint("plus");
        game.FollowHint("check");
        game.Hear("tutorialExp");
        // The point is spent, yet the refused report leaves the part pending.
        Assert.True(game.Game.MyPlayerContext.IsTutorialPending(TutorialParts.Skills));

        game.TapKey("gotIt");
        game.Hear("tutorialPlayMatch");
        // One refused report and one repeated. The player goes straight on to tutorialPlayMatch
        // and does not have to spend a point again.
        Assert.Equal(2, journey.Steering.CallsTo(Report).Count);
    }

    [Fact]
    public void AfterTheFriendsPartTheTutorKeepsHisArtAndComesBackWithHisButton()
    {
        using var journey = new Journey("OnboardingSameVisit");
        var game = journey.StartAtTutorial(TutorialParts.Friends, player => player.Level = 4);
        game.WaitForKey("tutorialFriends");
        var art = TutorsArt();
        game.InviteFriend();
        // Two closes in a row, as inviting a friend leaves two windows to get out of.
        game.TapNamed("close");
        game.TapNamed("close");
        game.Wait(1);
        // Same compares instances: the loader must still hold the sprite it gave before, not one
        // loaded anew.
        Assert.Same(art, TutorsArt());

        game.TapNamed("mainSettings");
        game.TapKey("settingsHelp");
        game.WaitForKey("helpTitle");
        game.TapNamed("close");
        // The help was opened and closed in between, and the tutor must still turn up with the
        // next message in the same visit.
        game.Hear("tutorialReachLevel5");
        game.TapKey("gotIt");
        game.WaitUntilDone(TutorialParts.ReachLevel5);

        static Sprite TutorsArt() =>
            AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharsData.OfCharacter((int)Character.Orsel), "skill8-item2level1")!;
    }

    [Fact]
    public void ALiftedControlFollowsAResizeAndAChainEndsWhenItsWindowGoes()
    {
        using var journey = new Journey("OnboardingResize");
        var game = journey.StartAtTutorial(TutorialParts.Skills, options: new() { Screen = (1680, 720) });
        var view = game.WaitFor<MainSceneView>();
        game.WaitFor<TutorialTap>();
        game.App.Stage.Resize(1024, 768);
        game.Step(2);
        // Taken after the resize while the hint still holds the book slot. Once the hint is
        // followed and the slot is back in its place, it may differ by less than 1, so the lifted
        // slot was where the new layout wants it.
        var lifted = view.BookSlot.WorldPosition;
        game.FollowHint("Sapion");
        game.Step(2);
        Assert.True(Vector2.Distance(lifted, view.BookSlot.WorldPosition) < 1);

        game.FollowHint("bookSkills");
        game.WaitFor<TutorialTap>();
        // Closes the window directly, past the hints. The chain must end and free the play button,
        // and start from its first message on the next visit.
        game.WaitFor<BookController>().Close();
        game.AssertNothingOffered();
        Assert.True(game.CanTap(view.Play));
        game.ComeBack();
        game.WaitForKey("tutorialSkills");
    }

    [Fact]
    public void ASearchThatTakesThePlayButtonAwayEndsItsChainUntilAfterTheFight()
    {
        using var journey = new Journey("OnboardingSearch");
        var game = journey.StartAtTutorial(TutorialParts.PlayMatch);
        game.WaitFor<TutorialTap>();

        // Not by a tap, as when a party's leader starts it.
        game.WaitFor<SearchMatchController>().StartOpponentSearching(MatchType.Duel, Assert.True);
        // The cloud must be tappable within a second, so the tutorial layer has to go as soon as
        // the search takes the play button's place.
        game.WaitUntil(() => game.CanTap(game.WaitFor<MainSceneView>().SearchingCloud), seconds: 1);
        game.WinFight();
        game.GoHome();
        // The part was not finished by that search, so it is offered again from its message.
        game.Hear("tutorialPlayMatch");
    }

    [Fact]
    public void ALostConnectionCanBeMendedFromUnderTheLayerAndThePartIsOfferedAgain()
    {
        using var journey = new Journey("OnboardingConnection");
        var game = journey.StartAtTutorial(TutorialParts.Ranked);
        game.Hear("tutorialRanked");
        journey.Steering.Drop();
        // The reconnect button must be reachable although the tutorial's message is still on
        // screen.
        game.TapKey("reconnect", seconds: 30);
        // Without this wait the Hear below could be satisfied by the old message instead of a
        // newly offered one.
        game.WaitUntil(() => !game.SeesKey("tutorialRanked"));
        game.WaitForScene(KVScene.MainScene);
        game.Hear("tutorialRanked");
        game.TapKey("gotIt");
        game.WaitUntilDone(TutorialParts.Ranked);
    }
}

/*
 * Plays the scripted first fight in its normal course and with wrong answers, no answers, a failed
 * report and interruptions. Most tests begin with StartNewcomer, which skips registration, and
 * then go through the tutor's messages in order, since each one holds the fight up until it is
 * heard. The right answer to the first question is at index 2, and the number round that follows
 * ends with 88 as its answer. A fight that was finished and reported leads to the main scene;
 * otherwise it begins again at PreFight.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Tests.Journeys.Onboarding;

public sealed class OnboardingFightTests
{
    [Theory]
    [InlineData("English", "Rookie Robin", "Who painted the Mona Lisa?")]
    [InlineData("Русский", "Новичок Робин", "Кто написал «Мону Лизу»?")]
    [InlineData("Українська", "Новачок Робін", "Хто написав «Мону Лізу»?")]
    public void TheFirstFightIsInThePlayersLanguageNeedsNoFightServerAndComesOnce(string language, string bot, string question)
    {
        using var journey = new Journey();
        var game = journey.Start(new() { Tutorials = true });
        game.Register(language: language);
        game.WaitFor(bot);

        game.PlayFirstFight();

        Assert.Equal(question, game.Fight.SelectionData.Question.Text);
        // The whole fight must get by with calls to the "game" server.
        Assert.DoesNotContain(journey.Steering.Calls, call => call.Server != "game");
        // After a restart the player lands in the main scene, which shows that the fight is not
        // offered twice.
        game.Restart().WaitForScene(KVScene.MainScene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void OnlyWhatTheTutorOffersCanBeTapped(int character)
    {
        using var journey = new Journey();
        var game = StartNewcomer(journey, character);
        var categories = game.WaitFor<Countdown>().CategoryButtons;
        // The bot may not look like the player, whichever character was chosen; the two rows try 0
        // and 4.
        Assert.NotEqual((Character)character, game.Fight.Team2.Players[0].Character);
        Assert.Contains("art", game.Fight.Team2.Categories.StrongCategories);
        // Before the first message nothing may be tappable, not even for a moment.
        Assert.Empty(OfferedUntil(game, "tutorialFeaturedCategories"));

        game.HearTutor("tutorialFeaturedCategories");
        game.HearTutor("tutorialAttacks");
        // Of the visible buttons only the art category may react, and the hint must hang on that
        // same button.
        Assert.Equal([categories[2]], game.Visible<Button>().Where(game.CanTap));
        Assert.Same(categories[2], game.WaitFor<TutorialTap>().Parent);
        game.TapKey("art");
        Assert.Empty(OfferedUntil(game, "tutorialMindTimer"));
    }

    [Theory]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(1, new[] { 0, 2 })]
    [InlineData(3, new[] { 0, 2 })]
    public void WrongAnswersDropOutAndTheTutorGivesAwayTheRightOne(int first, int[] left)
    {
        using var journey = new Journey($"OnboardingWrong-{first}");
        var game = StartNewcomer(journey);
        game.ReachFirstQuestion();
        var buttons = game.WaitFor<Round>().AnswerButtons;
        // Remembered before any answer drops out, to prove later that the buttons have not moved.
        var places = buttons.Select(button => button.WorldPosition).ToList();

        game.Tap(buttons[first]);
        game.HearTutor("tutorialEnemyAnswer", shots: true);
        game.HearTutor("tutorialWrongAnswer", shots: true);
        game.ShotLater("second-attempt", seconds: 1);
        Assert.Equal(left, Enumerable.Range(0, 4).Where(index => game.CanTap(buttons[index])));
        Assert.True(game.Sees("10"));

        // Picks the wrong answer that is left: 3 when 2 and 3 remain, otherwise 0. That uses up
        // the second attempt and brings the tutor's last hint.
        game.Tap(buttons[left.Single(index => index != 2)]);
        game.WaitForTutor("tutorialLastHope", shots: true);
        Assert.All(buttons.Zip(places), pair => Assert.True(Vector2.Distance(pair.First.WorldPosition, pair.Second) < 1));
        // The hint's parent is the button it points at, so this taps the answer the tutor gives
        // away without naming its index.
        game.Tap(game.WaitFor<TutorialTap>().Parent!);
        game.HearTutor("tutorialCorrectAnswer");
        game.WinFirstNumber();
        game.WaitForScene(KVScene.MainScene);
    }

    [Theory]
    [InlineData("", "0", "177")]
    [InlineData("90", "90", "91")]
    public void APlayerWhoLetsTheTimeRunOutStillWins(string typed, string own, string bots)
    {
        using var journey = new Journey($"OnboardingIdle-{own}");
        var game = StartNewcomer(journey);
        game.ReachFirstQuestion();
        // No answer is tapped before this, so the attempts run out by time alone.
        game.WaitForTutor("tutorialLastHope");
        game.TapNamed("answer2");
        game.HearTutor("tutorialEnemyAnswer");
        game.HearTutor("tutorialCorrectAnswer");

        TypeOverTheTutor("tutorialNumbers");
        game.Wait(1);
        game.Type(typed);
        TypeOverTheTutor("tutorialLuckyNumber");

        game.WaitFor("88");
        game.ShotLater("blow", seconds: 3.5);
        Assert.Equal([own, bots, "88"], game.Visible<NumericalAnswerBox>().Select(box => box.Answer.Text));
        game.WaitForTutor("tutorialFightEnd");
        // The last progress shown must be at zero health, which is what proves the player's win.
        Assert.Equal(0, game.Visible<PlayerProgress>().Last().GetCurrentHealth());

        // Types 5 and Enter while the message is still up, then dismisses it. The input must be
        // ignored: had it got through, the player who types nothing would not end with 0.
        void TypeOverTheTutor(string key)
        {
            game.WaitForTutor(key);
            game.Type("5");
            game.Press(Key.Enter);
            game.HearTutor(key);
        }
    }

    [Fact]
    public void AFailedReportReplaysTheFightFromTheStart()
    {
        using var journey = new Journey();
        var game = StartNewcomer(journey);
        // Only the next report fails, so the first run is replayed and the second gets through to
        // the main scene.
        journey.Steering.FailNext("taV/tutorialCompleted");

        PlayWithMistake(1, left: [0, 2]);
        game.WaitFor<PreFight>();
        // A different mistake shows that the replay starts clean. The first run dropped answers 1
        // and 3; now 0 and 1 must go, and 3 has to be back.
        PlayWithMistake(0, left: [2, 3]);
        game.WaitForScene(KVScene.MainScene);

        void PlayWithMistake(int answer, int[] left)
        {
            game.ReachFirstQuestion();
            game.TapNamed($"answer{answer}");
            game.HearTutor("tutorialEnemyAnswer");
            game.HearTutor("tutorialWrongAnswer");
            Assert.Equal(left, game.Fight.SelectionData.AvailableAnswersIndexes);
            game.TapNamed("answer2");
            game.HearTutor("tutorialCorrectAnswer");
            game.WinFirstNumber();
        }
    }

    // Each strikes while the timer that opens the first question runs.
    [Theory]
    [InlineData("minimised")]
    [InlineData("disconnected")]
    [InlineData("closed")]
    public void AnInterruptedFightBeginsAgain(string how)
    {
        using var journey = new Journey($"OnboardingInterrupted-{how}");
        var game = StartNewcomer(journey);
        game.HearTutor("tutorialFeaturedCategories");
        game.HearTutor("tutorialAttacks");
        game.TapKey("art");
        game.Wait(1);

        switch (how)
        {
            case "minimised":
                game.Minimise();
                game.Wait(30);
                game.Restore();
                break;
            case "disconnected":
                journey.Steering.Drop();
                game.TapKey("reconnect");
                break;
            default:
                // Restart returns the client to go on with, so the variable must be replaced
                // before the checks below.
                game = game.Restart();
                break;
        }

        game.WaitFor<PreFight>();
        // Long enough for a timer left over from the interrupted fight to fire; if one did, the
        // new fight would no longer be in PreFight.
        game.Wait(3);
        Assert.Equal(RoundType.PreFight, game.Fight.Round);
        game.PlayFirstFight();
    }

    private static JourneyClient StartNewcomer(Journey journey, int character = 0) =>
        journey.Start(new() { Tutorials = true, Account = journey.Server.AddAccount(character: character, tutorials: true) });

    /// <summary>The categories, answers and own book that could be tapped at any moment before that message.</summary>
    private static HashSet<Button> OfferedUntil(JourneyClient game, string key)
    {
        var offered = new HashSet<Button>();
        // The condition also does the collecting: each poll adds what can be tapped and only then
        // looks for the message. So buttons tappable in the poll that finds the message are
        // included.
        game.WaitUntil(() =>
        {
            var buttons = game.Visible<Button>().Where(button => button is PickButton or AnswerButton || button.Name == "leftBook");
            offered.UnionWith(buttons.Where(game.CanTap));
            return game.SeesKey(key);
        });
        return offered;
    }
}

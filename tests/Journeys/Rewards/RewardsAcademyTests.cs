/*
 * Plays the academy through its window and compares what the client shows with what the server has
 * stored. Each test starts with OpenAcademy, which replaces the player's scrolls on the server and
 * opens the window. From there the tests study a scroll, wait out a cooldown, watch videos, answer
 * a survey or raise the academy. Deadlines come from the server's clock through Soon, and the
 * waits leave time for the window to catch up before the amounts are read.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Academy;
using Tarvimex.Game.Rounds;
using Tarvimex.LocalServer.Academy;
using Tarvimex.LocalServer.Players;
using StudyReward = Tarvimex.LocalServer.Academy.StudyReward;

namespace Tarvimex.Tests.Journeys.Rewards;

public sealed class RewardsAcademyTests
{
    /// <summary>
    /// Pays 20 gold and 10 experience at the first attempt; the second attempt pays half, 10 and 5.
    /// </summary>
    private static readonly Scroll Mixed = new("history", new StudyReward(20, 10));

    /// <param name="attempts">R for a right answer and W for a wrong one; with too few the time runs out.</param>
    [Theory]
    [InlineData("R", 20, 10)]
    [InlineData("WR", 10, 5)]
    [InlineData("WW", 0, 0)]
    [InlineData("", 0, 0)]
    public void StudyingPaysByTheAttemptAndLeadsBackToTheAcademy(string attempts, int gold, int exp)
    {
        using var journey = new Journey($"RewardsStudy-{attempts}");
        var game = OpenAcademy(journey, _ => { }, Mixed);
        var ends = 0;
        // The end event is expected once when the time runs out and not at all when the answers
        // settle the round.
        ConnectionController.Instance.OnOrselEndEvent += _ => ends++;

        game.TapNamed("scroll0");
        game.WaitFor<Round>();
        game.Wait(1);
        game.Shot("question");
        // The right answer is read from the server's lesson, so the test can choose to hit or miss
        // it.
        var right = journey.Server.Do(world => world.Get<TutorFeature>().LessonOf(game.PlayerId)!.Correct);
        // Wrong answers differ from the right one and from each other: with 2 as the right one,
        // "WW" taps 3 and then (2 + 1 + 1) % 4 = 0.
        foreach (var (index, attempt) in attempts.Index())
            game.TapNamed($"answer{(attempt == 'R' ? right : (right + 1 + index) % 4)}");

        // The row without answers has to sit out the whole time of the question, hence the long
        // limit.
        game.WaitForScene(KVScene.MainScene, seconds: 35);
        game.WaitForKey("nextScrollIn");
        game.Wait(8);
        game.Shot("after");

        var player = game.Game.MyPlayerContext;
        // The player starts with 100 gold and no experience, so "WR" must end at 110 and 5.
        Assert.Equal((100 + gold, exp), (player.Gold, player.CurrentExp));
        Assert.Equal((100 + gold, 100 + gold), (journey.Server.Player(game.PlayerId).Gold, MainSceneController.Current!.View.Gold.Amount));
        Assert.Equal(gold > 0 ? 1 : 0, player.Progress[0]);
        Assert.Equal(attempts == "" ? 1 : 0, ends);
        Assert.False(MainSceneController.Current.View.Academy.Badge.Active);
    }

    [Fact]
    public void ACooldownEndsWithTheWindowOpenAndAPastDeadlineShowsZero()
    {
        using var journey = new Journey("RewardsCooldown");
        // The first scroll is far from ready and shows its countdown; the second comes back after
        // 20 seconds, while the window is open.
        Scroll[] studied = [Mixed with { ReturnsAt = Soon(journey, 3 * 3600) }, Mixed with { ReturnsAt = Soon(journey, 20) }];
        var game = OpenAcademy(journey, _ => { }, studied);
        Assert.Contains(game.Texts, text => text.StartsWith("02:59:5"));

        // The tap may wait up to 25 seconds, which covers the 20 of the cooldown without opening
        // the window again.
        game.TapNamed("scroll1", seconds: 25);
        game.WaitFor<Round>();
        Assert.Single(journey.Steering.CallsTo("academy/orselRound"));

        var overdue = game.App.Stage.Scene.Add(new SlotDescription().Sized(400, 180));
        overdue.ShowCountdown(-75);
        game.WaitFor("00:00:00");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void VideosDoubleARewardAndShortenACooldownOnceEach(string language)
    {
        using var journey = new Journey($"RewardsAcademyVideos-{language}");
        var game = OpenAcademy(
            journey,
            player => (player.Language, player.Level) = (language, 20),
            new Scroll("geography", new StudyReward(70, 0)) { Bonus = ScrollBonus.DoubleReward },
            Mixed with { ReturnsAt = Soon(journey, 600), Bonus = ScrollBonus.MinutesOff },
            new Scroll("science", new StudyReward(0, 80)),
            Mixed with { ReturnsAt = Soon(journey, 3600), Bonus = ScrollBonus.PercentOff });
        game.Shot("offers");

        // Closing the video's offer must use up nothing: the button can be tapped again and the
        // server has not been called. Only collecting doubles the 70 gold to 140.
        game.TapNamed("boostReward0");
        game.Wait(1);
        game.TapNamed("close");
        game.TapNamed("boostReward0");
        Assert.Empty(journey.Steering.CallsTo("academy/useAcademyBonus"));
        game.TapKey("videoCollect");
        game.WaitFor("140");

        // The 600 seconds of slot 1 drop to just under five minutes, and the 3600 of slot 3 to
        // just under thirty.
        foreach (var (slot, time) in new[] { (1, "00:04:"), (3, "00:29:") })
        {
            game.TapNamed($"minimizeTime{slot}");
            game.TapKey("videoCollect");
            game.WaitUntil(() => game.Texts.Any(text => text.StartsWith(time)));
        }

        game.Wait(6);
        Assert.Empty(game.Visible<AcademyCloud>());
    }

    [Theory]
    [InlineData(true, 220)]
    [InlineData(false, 100)]
    public void ASurveyIsPaidAfterTheWindowHasClosed(bool completed, int gold)
    {
        using var journey = new Journey($"RewardsSurvey-{completed}");
        var game = OpenAcademy(journey, _ => { }, new Scroll("art", new StudyReward(40, 0)) { OffersSurvey = true });
        game.Shot("survey");

        // Finishing the survey pays 120 gold, three times the scroll's 40, on top of the first
        // 100; closing it pays nothing.
        game.TapKey("academySurvey");
        game.WaitForKey("surveyEvening");
        game.Wait(1);
        if (completed)
            game.TapKey("surveyEvening");
        else
            game.TapNamed("close");

        game.Wait(6);
        Assert.Equal((gold, gold), (MainSceneController.Current!.View.Gold.Amount, journey.Server.Player(game.PlayerId).Gold));
        game.TapKey("mainAcademy");
        // A finished survey uses up the scroll, so its slot counts down; after a closed one the
        // art scroll is still on offer.
        game.WaitForKey(completed ? "nextScrollIn" : "art");
    }

    [Fact]
    public void RaisingTheAcademyWithGemsOpensASlotAndRaisesTheRewards()
    {
        // The academy's clouds lie on the study's panel and on its scrolls.
        using var journey = new Journey("RewardsAcademyLevel") { JudgesLayout = false };
        var game = OpenAcademy(
            journey,
            player => (player.Language, player.Level, player.Gold) = ("ua", 8, 450),
            new Scroll("sport", new StudyReward(0, 44)),
            Mixed);
        Assert.True(game.Sees("рівень 8") && game.Sees("рівень 13") && game.Sees("рівень 19"));
        game.Shot("before");

        game.TapNamed("upgradeAcademy");
        game.WaitForKey("needMoreGold");
        game.Tap(game.WaitFor<DialogPanel>().FirstButton);
        // Two scrolls mean level 1, so the upgrade leads to level 2 and a third slot. The old 44
        // is still on show at that moment, and 66, half as much again, follows.
        game.WaitUntil(() => game.Visible<StudyButton>().Count() == 3);
        Assert.True(game.Sees("44"));
        game.WaitFor("66");
        game.Shot("after");

        var player = game.Game.MyPlayerContext;
        // The upgrade takes all 450 gold, and gems make up for what was missing.
        Assert.Equal((2, 0, 28), (player.AcademyLevel, player.Gold, player.Gems));
        Assert.False(game.WaitFor<StudyWindowView>().UpgradeButton.Active);
    }

    /// <summary>
    /// The server's clock counts milliseconds. The product is computed as an int, so the seconds
    /// must stay below about 2.1 million.
    /// </summary>
    private static long Soon(Journey journey, int seconds) => journey.Server.World.Now + (seconds * 1000);

    /// <summary>
    /// The academy's level follows from the number of scrolls, one less than the slots: one scroll
    /// gives level 0, four give level 3. The caller's own changes to the player run first, so a
    /// level set there for the academy would be overwritten.
    /// </summary>
    private static JourneyClient OpenAcademy(Journey journey, Action<Player> setUp, params Scroll[] scrolls)
    {
        var game = journey.StartAtMainScene(player =>
        {
            setUp(player);
            var studies = journey.Server.World.Get<AcademyFeature>().Of(player);
            studies.Level = scrolls.Length - 1;
            studies.Scrolls.Clear();
            studies.Scrolls.AddRange(scrolls);
        });
        game.TapKey("mainAcademy");
        game.Wait(1);
        return game;
    }
}

/*
 * Collects achievement stars and roadmap rewards in the awards window and checks the amounts and
 * the badge on the main scene. One test earns them in a real duel; the other puts the progress
 * straight into the server's features before the main scene opens. View is read afresh at each
 * use, so it follows the current main scene.
 */
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Progression.Awards;
using Tarvimex.LocalServer.Achievements;

namespace Tarvimex.Tests.Journeys.Rewards;

public sealed class RewardsAwardsTests
{
    private static MainSceneView View => MainSceneController.Current!.View;

    [Fact]
    public void AFightEarnsAStarAStepOfTheRoadmapAndAVideoOffer()
    {
        using var journey = new Journey("RewardsAfterAFight");
        var game = journey.StartAtMainScene();
        game.StartDuel();
        game.WinFight();
        game.GoHome();
        game.Wait(10);
        game.Shot("home");
        var (player, gold) = (game.Game.MyPlayerContext, game.Game.MyPlayerContext.Gold);
        var waiting = player.AchievementsNotificationNumber;
        // The badge counts the roadmap's reward on top of the waiting stars. With 3 stars it shows
        // 4, and 2 once a star and the roadmap's reward are taken.
        Assert.Equal($"{waiting + 1}", View.Achievements.Badge.Label.Text);
        Assert.True(View.BonusButton.Active);

        game.TapKey("mainAwards");
        game.Wait(2);
        game.Shot("achievements");
        game.TapNamed("collectPretender");
        game.TapKey("roadmapTab");
        game.Wait(1);
        game.Shot("roadmap");
        game.TapKey("claimReward");
        game.WaitFor("2 / 3");
        game.Wait(1);

        // The star and the step of the roadmap together pay 200 gold.
        Assert.Equal((gold + 200, gold + 200), (View.Gold.Amount, journey.Server.Player(game.PlayerId).Gold));
        Assert.Equal($"{waiting - 1}", View.Achievements.Badge.Label.Text);
        Assert.False(game.SeesKey("claimReward"));
    }

    [Theory]
    [InlineData("ru", 1024, 768)]
    [InlineData("ua", 1680, 720)]
    public void TheButtonShowsAndPaysTheOldestStarWhileTheRowShowsTheNext(string language, int width, int height)
    {
        using var journey = new Journey($"RewardsStars-{language}");
        var game = journey.StartAtMainScene(player =>
        {
            (player.Language, player.Level) = (language, 4);
            journey.Server.World.Get<AchievementsFeature>().Reach(player, Achievement.Expert, 30);
            journey.Server.World.Get<AchievementsFeature>().Reach(player, Achievement.Reliable, 1);
            journey.Server.World.Get<RoadmapFeature>().Of(player).Step = 2;
        });
        game.App.Stage.Resize(width, height);
        game.TapKey("mainAwards");
        game.Wait(2);
        game.Shot("achievements");
        Assert.True(game.Sees("3 / 49") && game.Sees("30 / 100"));

        var button = game.Visible<AchievementCell>().Select(cell => cell.GetRewardButton).Single(found => found.Name == "collectExpert");
        journey.Steering.FailNext("taV/getAchievementReward");
        // Three taps collect two stars. The first request fails, so the caption and the 100 gold
        // stay; the second tap pays 100 gold, and the third pays the next star's 10 gems.
        foreach (var (caption, gold, gems) in new[] { (" 100", 100, 30), (" 100", 200, 30), (" 10", 200, 40) })
        {
            Assert.EndsWith(caption, button.Label.Text);
            game.Tap(button);
            game.Wait(1.5);
            Assert.Equal((gold, gems), (View.Gold.Amount, View.Gems.Amount));
        }

        // With no star left to pay, the button disappears although the row still has a next goal.
        Assert.False(button.Active);
        game.TapKey("roadmapTab");
        game.Wait(2);
        game.Shot("roadmap");
    }
}

using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Menu.MainScene;

namespace Tarvimex.Game.Progression.Awards;

/// <summary>What collecting a star and claiming a step of the roadmap have in common.</summary>
internal static class Payout
{
    /// <param name="answer">Its "gems" and "gold" are totals.</param>
    public static void Take(JsonObject answer)
    {
        MusicManager.Instance.Achievement();
        GameController.Instance.SetGems(answer["gems"].Int());
        GameController.Instance.SetGold(answer["gold"].Int());
        if (MainSceneController.Current is not { } main)
            return;

        main.CheckAchievementsNotification();
        main.UpdatePlayerGemsWithAnimation();
        main.UpdatePlayerGoldWithAnimation();
    }
}

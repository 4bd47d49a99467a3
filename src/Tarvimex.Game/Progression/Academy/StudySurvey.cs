/*
 * Runs a survey for an academy slot and credits what the server grants for it. Start tells the
 * server whether the survey was completed, and an answer without an error goes to Apply. There the
 * reward and the slot's new study data are written to the game's components, whether or not a main
 * scene exists to show them.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>A survey taken in place of a scroll's question. It outlives the academy's window, which closes for it.</summary>
internal static class StudySurvey
{
    public static void Start(int slot) => PollfishController.Instance.TryShowPollfish(result =>
        ConnectionController.Instance.PollfishEnded(slot, result == PollfishController.CompletionResult.Completed, (args, error) =>
        {
            if (error is null)
                Apply(args.At(0).RequiredObject(), slot);
            else
                Log.Info($"PollfishEnded error: {error}");
        }));

    private static void Apply(JsonObject answer, int slot)
    {
        var game = GameController.Instance;
        var reward = AcademyReward.ParseReward(answer["reward"].RequiredObject());
        // A zero amount is skipped, so that it doesn't overwrite a flag and an amount set earlier.
        if (reward.Gold != 0)
            (game.FightComponent.HaveGoldReward, game.FightComponent.GoldReward) = (true, reward.Gold);
        if (reward.Exp != 0)
            (game.FightComponent.HaveExpReward, game.FightComponent.ExpReward) = (true, reward.Exp);

        game.AddGold(reward.Gold);
        MainSceneController.Current?.Rewards.CheckPlayerExpReward();
        MainSceneController.Current?.Rewards.CheckPlayerGoldReward();
        game.StudyComponent.ParseOnePieceOfInfo(answer["study"].RequiredObject(), slot, recount: true);
    }
}

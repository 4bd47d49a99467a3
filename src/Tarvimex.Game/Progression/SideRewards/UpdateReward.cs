/*
 * Thanks the player for updating, with a button that claims the gems through ReceiveReward.
 */
namespace Tarvimex.Game.Progression.SideRewards;

public sealed class UpdateReward(RewardType type, int gems) : Reward(type, gems)
{
    public override void CreateRewardWindow() => ShowDialog("gratitude", Texts.Get("thanksForUpdating"), "rewardLetter", ReceiveReward);
}

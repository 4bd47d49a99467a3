/*
 * Shows the player's place in last month's top in a dialog whose button claims the gems through
 * ReceiveReward.
 */
namespace Tarvimex.Game.Progression.SideRewards;

public sealed class MonthTopReward(RewardType type, int gems, int position) : Reward(type, gems)
{
    /// <summary>The player's place in last month's top.</summary>
    public int Position { get; } = position;

    public override void CreateRewardWindow() =>
        ShowDialog("monthTopHeader", Texts.Format("monthTopText", Position), "monthTopCup", ReceiveReward);
}

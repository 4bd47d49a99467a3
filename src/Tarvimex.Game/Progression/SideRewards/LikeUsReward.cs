using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Progression.SideRewards;

/// <summary>For visiting the game's group page. It is the only reward that can be refused.</summary>
public sealed class LikeUsReward(RewardType type, int gems) : Reward(type, gems)
{
    public override void CreateRewardWindow() => ShowDialog("likeUs", Texts.Get("likeUsHint"), "gemBonus", VisitGroup, RefuseReward);

    private void VisitGroup()
    {
        WebPages.Open(AdditionalNumbersInfo.Numbers.FacebookGroupLink);
        ReceiveReward();
    }
}

/*
 * Names the kinds of reward and the word that stands for each in requests. A new kind needs its
 * own arm in the switch, or asking for its word throws.
 */
namespace Tarvimex.Game.Progression.SideRewards;

public enum RewardType
{
    Update,
    MonthTop,
    Invites,
    LikeUs,
}

public static class RewardTypeExtensions
{
    /// <summary>The word that the server knows the reward by.</summary>
    public static string ToRewardTypeString(this RewardType type) => type switch
    {
        RewardType.Update => "update",
        RewardType.MonthTop => "monthTop",
        RewardType.Invites => "invites",
        RewardType.LikeUs => "likeUs",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };
}

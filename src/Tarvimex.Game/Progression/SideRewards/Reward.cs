namespace Tarvimex.Game.Progression.SideRewards;

/// <summary>Gems that the server thanks the player with, once.</summary>
public abstract class Reward(RewardType type, int gems)
{
    public RewardType Type { get; } = type;

    public int GemsAmount { get; } = gems;

    /// <summary>The waiting rewards, in the order in which they are offered.</summary>
    public static List<Reward> ParseAll(JsonObject data)
    {
        List<Reward> rewards = [];
        if (data["update"].Object() is { } update)
            rewards.Add(new UpdateReward(RewardType.Update, update["gems"].Int()));
        if (data["likeUs"].Object() is { } likeUs)
            rewards.Add(new LikeUsReward(RewardType.LikeUs, likeUs["gems"].Int()));
        if (data["monthTop"].Object() is { } monthTop)
            rewards.Add(new MonthTopReward(RewardType.MonthTop, monthTop["gems"].Int(), monthTop["position"].Int()));
        if (data["invites"].Object() is { } invites)
            rewards.Add(new InvitesReward(RewardType.Invites, invites["gems"].Int(), invites["users"].RequiredArray().Texts()));

        return rewards;
    }
}

public sealed class UpdateReward(RewardType type, int gems) : Reward(type, gems);

public sealed class LikeUsReward(RewardType type, int gems) : Reward(type, gems);

public sealed class MonthTopReward(RewardType type, int gems, int position) : Reward(type, gems)
{
    /// <summary>The player's place in last month's top.</summary>
    public int Position { get; } = position;
}

public sealed class InvitesReward(RewardType type, int gems, string[] users) : Reward(type, gems)
{
    /// <summary>The players who joined through the invitation.</summary>
    public string[] Users { get; } = users;
}

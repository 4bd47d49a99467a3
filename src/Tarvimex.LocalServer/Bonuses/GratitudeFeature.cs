namespace Tarvimex.LocalServer.Bonuses;

/// <param name="Position">For "monthTop": the place that earned it.</param>
/// <param name="Users">For "invites": who came.</param>
public sealed record GratitudeReward(int Gems, int? Position = null, string[]? Users = null);

public sealed class GratitudeFeature(World world) : Feature
{
    private readonly Table<Dictionary<string, GratitudeReward>> _rewards =
        world.Store.Table<Dictionary<string, GratitudeReward>>("gratitude");

    /// <summary>The rewards waiting to be taken, by kind: "update", "likeUs", "monthTop" or "invites".</summary>
    public Dictionary<string, GratitudeReward> Of(Player player) => _rewards.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { rewards = Of(player) });
}

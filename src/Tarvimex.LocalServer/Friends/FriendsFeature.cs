namespace Tarvimex.LocalServer.Friends;

public enum FriendStatus
{
    NotFriend,
    Requested,
    Subscriber,
    Friend,
}

public sealed class Circle
{
    public List<string> Friends { get; init; } = [];

    /// <summary>Those who have asked for friendship and wait for an answer.</summary>
    public List<string> Subscribers { get; init; } = [];
}

public sealed class FriendsFeature(World world) : Feature
{
    private readonly Table<Circle> _circles = world.Store.Table<Circle>("friends");

    public Circle Of(Player player) => _circles.Of(player);

    /// <summary>What the player is to the viewer.</summary>
    public FriendStatus StatusOf(Player player, Player viewer)
    {
        if (Of(viewer).Friends.Contains(player.Id))
            return FriendStatus.Friend;
        if (Of(viewer).Subscribers.Contains(player.Id))
            return FriendStatus.Subscriber;
        return Of(player).Subscribers.Contains(viewer.Id) ? FriendStatus.Requested : FriendStatus.NotFriend;
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { Of(player).Friends, subscribers = Of(player).Subscribers.Count });

    public override void WriteSummary(Player player, Player viewer, JsonObject summary) =>
        summary.With(new { friendStatus = StatusOf(player, viewer) });
}

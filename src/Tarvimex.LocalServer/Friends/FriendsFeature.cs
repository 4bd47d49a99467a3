/*
 * Keeps each player's friends and the ids of those waiting for an answer, and changes both at the
 * client's calls. A friendship stands in both players' circles, but a wish only in the receiver's,
 * so finding a status can take a look at two circles. Each wish also goes out as a request that
 * carries Befriend and StopWaiting as its callbacks, so the notification and the list on screen
 * share the same steps. Lists are changed before anything is pushed, so the counts sent are the
 * new ones.
 */
using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Requests;

namespace Tarvimex.LocalServer.Friends;

public enum FriendStatus
{
    NotFriend,
    Requested,
    Subscriber,
    Friend,
    NetworkFriend,
}

public sealed class Circle
{
    public List<string> Friends { get; init; } = [];

    /// <summary>Those who have asked for friendship and wait for an answer.</summary>
    public List<string> Subscribers { get; init; } = [];
}

/// <summary>A wish for friendship waits in the other player's list until it is answered, long after its notification has gone.</summary>
public sealed class FriendsFeature(World world, PlayersFeature players, ContextsFeature contexts, RequestsFeature requests) : Feature
{
    private readonly Table<Circle> _circles = world.Store.Table<Circle>("friends");

    private RequestKind Friendship => new("friendRequest", Obstacle, Befriend) { Decline = StopWaiting };

    public override void Register(Router calls)
    {
        calls.Add("friends", "request", call => Ask(call.Player, players.Named(call[0])));
        calls.Add("friends", "responseToRequest", call => Respond(players.Named(call[0]), call.Player, call[1].Bool()));
        calls.Add("friends", "remove", call => Part(call.Player, players.Named(call[0])));
        calls.Add("friends", "getFullList", call => FullList(call.Player));
    }

    // Simulated players whom the last stop caught before their answer.
    public override void Start()
    {
        foreach (var receiver in world.Players.Where(nameof(Player.AccountId), ""))
        {
            // The copy is needed because Befriend takes the asker out of this very list, which
            // would break a loop over it. A receiver without a circle gives an empty list.
            foreach (var askerId in _circles.Find(receiver.Id)?.Subscribers.ToList() ?? [])
                Befriend(world.Players[askerId], receiver);
        }
    }

    public Circle Of(Player player) => _circles.Of(player);

    /// <summary>What the player is to the viewer.</summary>
    public FriendStatus StatusOf(Player player, Player viewer)
    {
        // If A has asked B, then A seen by B is a Subscriber, and B seen by A is Requested. Friend
        // is tested first and so wins over a waiting wish.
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

    /// <summary>
    /// Ask has no case of its own for an existing friend; this check goes along with the request
    /// instead. Null means that nothing stands in the way.
    /// </summary>
    private string? Obstacle(Player asker, Player receiver) => Of(asker).Friends.Contains(receiver.Id) ? "alreadyFriends" : null;

    private void Ask(Player asker, Player receiver)
    {
        switch (StatusOf(receiver, asker))
        {
            case FriendStatus.Requested:
                throw Refusal.Toast("requestAlreadySent");
            case FriendStatus.Subscriber:
                // The other player asked first, so the two wishes meet and no request is sent. The
                // arguments are swapped because the wish to clear lies in this asker's own list.
                Befriend(receiver, asker);
                break;
            default:
                Of(receiver).Subscribers.Add(asker.Id);
                TellSubscribers(receiver);
                requests.Send(Friendship, asker, receiver);
                break;
        }
    }

    /// <summary>
    /// Accepting a wish that is no longer waiting falls through to StopWaiting, so a late answer
    /// cannot add the same friend twice. The result is how many still wait.
    /// </summary>
    private int Respond(Player asker, Player receiver, bool accept)
    {
        // The list on screen can be older than an answer given on the notification.
        if (StatusOf(asker, receiver) == FriendStatus.Subscriber && accept)
            Befriend(asker, receiver);
        else
            StopWaiting(asker, receiver);
        return Of(receiver).Subscribers.Count;
    }

    /// <summary>
    /// Add does not look for duplicates, so the two must not be friends yet. Ask and Respond ensure
    /// this by coming here only on Subscriber, which StatusOf gives only after ruling out Friend.
    /// </summary>
    private void Befriend(Player asker, Player receiver)
    {
        StopWaiting(asker, receiver);
        foreach (var (player, friend) in new[] { (asker, receiver), (receiver, asker) })
        {
            Of(player).Friends.Add(friend.Id);
            world.Sessions.Push(player.Id, "addFriend", friend.Id);
            world.Get<AchievementsFeature>().Reach(player, Achievement.Friend, Of(player).Friends.Count);
        }
    }

    private void StopWaiting(Player asker, Player receiver)
    {
        // Does nothing if the asker is not in the list, yet the count is still pushed and the
        // request withdrawn.
        Of(receiver).Subscribers.Remove(asker.Id);
        TellSubscribers(receiver);
        requests.Withdraw(Friendship, asker, receiver);
    }

    private void Part(Player one, Player other)
    {
        foreach (var (player, friend) in new[] { (one, other), (other, one) })
        {
            // Each side is told only if its own list held the other, so a repeated removal pushes
            // nothing.
            if (Of(player).Friends.Remove(friend.Id))
                world.Sessions.Push(player.Id, "removeFriend", friend.Id);
        }
    }

    private void TellSubscribers(Player player) => world.Sessions.Push(player.Id, "updateSubscribers", Of(player).Subscribers.Count);

    /// <summary>Those who wait come first and have no place; then the player is ranked among their friends.</summary>
    private object FullList(Player viewer)
    {
        var circle = Of(viewer);
        // Union drops those who are friends both ways, and Except keeps a waiting player out of
        // the ranking. With friends A, network friends A, B and C, and C waiting, this leaves A
        // and B.
        var others = circle.Friends.Union(world.Get<NetworkFriendsFeature>().Of(viewer).Except(circle.Subscribers)).ToList();
        // A viewer with nobody to be ranked against is left out too, rather than shown alone in
        // first place.
        List<string> ranked = others.Count == 0 ? [] : [viewer.Id, .. others];
        var waiting = circle.Subscribers.Select(id => contexts.Summary(world.Players[id], viewer).With(new { position = 0 }));
        // The sort is stable and the viewer comes first in the input, so they stand above friends
        // with equal cups. Ties still get separate places.
        var friends = ranked.Select(id => world.Players[id])
            .OrderByDescending(player => player.Cups)
            .Select((player, i) => Row(player).With(new { position = i + 1 }));
        return new { top = waiting.Concat(friends).ToList(), subscribers = circle.Subscribers.Count };

        JsonObject Row(Player player)
        {
            var summary = contexts.Summary(player, viewer);
            // StatusOf finds Friend only for ids in the viewer's list, so the viewer's own row is
            // given that status here.
            return player == viewer ? summary.With(new { friendStatus = FriendStatus.Friend }) : summary;
        }
    }
}

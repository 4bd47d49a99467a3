using Tarvimex.LocalServer.Accounts;

namespace Tarvimex.LocalServer.Friends;

/// <summary>Friends from the social network. Nobody is taken at their word: each of two accounts has to name the other.</summary>
public sealed class NetworkFriendsFeature(World world, AccountsFeature accounts, FriendsFeature friends) : Feature
{
    private const int MostFriends = 100;

    /// <summary>By the network's user id.</summary>
    private readonly Table<FriendList> _lists = world.Store.Table<FriendList>("networkFriends");

    public override void Register(Router calls) => calls.Add("taV", "updateFBFriends", call =>
    {
        var identity = accounts.Of(call.Player).Facebook ?? throw new Refusal("The account is not linked");
        _lists.GetOrAdd(identity.Id, () => new FriendList()).Ids = [.. call[0].Items().Take(MostFriends).Select(id => id.Text())];
    });

    /// <summary>The active player of each account that is a friend of this player's.</summary>
    public IEnumerable<string> Of(Player player)
    {
        var own = accounts.Of(player);
        return accounts.Accounts.All().Where(other => AreFriends(own, other)).Select(other => other.ActivePlayerId);
    }

    // Whoever knows an id in the network can restore its account, so it goes only to a viewer who has named it already.
    public override void WriteSummary(Player player, Player viewer, JsonObject summary)
    {
        if (player.IsSimulated || viewer.IsSimulated || !AreFriends(accounts.Of(viewer), accounts.Of(player)))
            return;

        if (friends.StatusOf(player, viewer) != FriendStatus.Subscriber)
            summary.With(new { friendStatus = FriendStatus.NetworkFriend, fbInfo = accounts.Of(player).Facebook });
    }

    private bool AreFriends(Account one, Account other) => one != other && Names(one, other) && Names(other, one);

    private bool Names(Account one, Account other) =>
        one.Facebook is { } user && other.Facebook is { } friend && _lists.Find(user.Id)?.Ids.Contains(friend.Id) == true;

    private sealed class FriendList
    {
        public List<string> Ids { get; set; } = [];
    }
}

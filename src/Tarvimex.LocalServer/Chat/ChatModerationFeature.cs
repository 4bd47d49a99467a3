/*
 * Decides whether a player may post in the chat and whose posts they do not get, all from one
 * stored ChatStanding per player. Admit looks at the ban first and the pace second, and notes the
 * time only of a post it lets through. Report collects the accounts that complain and turns the
 * third into a ban.
 */
namespace Tarvimex.LocalServer.Chat;

public enum PostStatus
{
    Posted,
    TooFast,
    Banned,
}

public sealed record PostVerdict(PostStatus Status, long? BanEndTime = null);

public sealed class ChatStanding
{
    /// <summary>The players whose posts this one does not get.</summary>
    public List<string> Muted { get; init; } = [];

    /// <summary>The accounts that have reported this player since the last ban.</summary>
    public HashSet<string> Reporters { get; init; } = [];

    public long LastPostTime { get; set; }

    public long BanEndTime { get; set; }
}

/// <summary>Muting, the spam rule and bans.</summary>
public sealed class ChatModerationFeature(World world, PlayersFeature players, ContextsFeature contexts) : Feature
{
    private const int ReportsForBan = 3;

    private static readonly TimeSpan TimeBetweenPosts = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan BanTime = TimeSpan.FromDays(2);

    private readonly Table<ChatStanding> _standings = world.Store.Table<ChatStanding>("chatStandings");

    public ChatStanding Of(Player player) => _standings.Of(player);

    public override void Register(Router calls)
    {
        calls.Add("chat", "getMuted", call => Blacklist(call.Player));
        calls.Add("chat", "mutePlayer", Mute);
        calls.Add("chat", "unmutePlayer", Unmute);
        calls.Add("chat", "reportPlayer", Report);
    }

    /// <summary>
    /// A ban runs out by the clock alone, and a BanEndTime of 0 means there has been none.
    /// </summary>
    public bool IsBanned(Player player) => Of(player).BanEndTime > world.Now;

    /// <summary>Whether the player may post now. A yes counts as a post.</summary>
    public PostVerdict Admit(Player player)
    {
        var standing = Of(player);
        if (IsBanned(player))
            return new PostVerdict(PostStatus.Banned, standing.BanEndTime);
        // Attempts that come too fast do not move LastPostTime, so trying again does not lengthen
        // the wait: 1999 ms after the last admitted post is refused, 2000 ms passes.
        if (world.Now - standing.LastPostTime < TimeBetweenPosts.TotalMilliseconds)
            return new PostVerdict(PostStatus.TooFast);

        standing.LastPostTime = world.Now;
        return new PostVerdict(PostStatus.Posted);
    }

    /// <summary>
    /// Mute and Report both come through here, so neither can be aimed at the caller.
    /// </summary>
    private Player Other(Call call) =>
        players.Named(call[0]) is var other && other != call.Player ? other : throw new Refusal("That is the caller");

    /// <summary>
    /// OfType drops the nulls, so a muted id that finds no player is left out of the answer.
    /// </summary>
    private object Blacklist(Player viewer) =>
        new { blacklist = Of(viewer).Muted.Select(world.Players.Find).OfType<Player>().Select(muted => contexts.Summary(muted, viewer)) };

    private void Mute(Call call)
    {
        var (muted, id) = (Of(call.Player).Muted, Other(call).Id);
        if (!muted.Contains(id))
            muted.Add(id);
    }

    private object Unmute(Call call)
    {
        // The id is not looked up, so it can be removed even if its player is not found.
        Of(call.Player).Muted.Remove(call[0].Text());
        return Blacklist(call.Player);
    }

    // By account, or one person's three characters could ban anyone.
    private void Report(Call call)
    {
        var standing = Of(Other(call));
        // A set, so repeated reports from one account count once.
        standing.Reporters.Add(call.Player.AccountId);
        if (standing.Reporters.Count < ReportsForBan)
            return;

        // Emptied so that the next ban needs three reports again.
        standing.Reporters.Clear();
        standing.BanEndTime = world.Now + (long)BanTime.TotalMilliseconds;
    }
}

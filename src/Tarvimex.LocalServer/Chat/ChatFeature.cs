using Tarvimex.LocalServer.Clans;

namespace Tarvimex.LocalServer.Chat;

/// <param name="AuthorId">None for a line of the log.</param>
/// <param name="Body">As the client gets it.</param>
public sealed record Post(string? AuthorId, JsonObject Body);

public enum PostType
{
    Message = 1,
    Log,
    Action,
}

/// <summary>Keeps the posts of every room and hands them to those who are in it.</summary>
public sealed class ChatFeature(World world, ChatModerationFeature moderation, ClansFeature clans) : Feature
{
    private const int PostsKept = 100;
    private const int LongestMessage = 200;

    private readonly Table<List<Post>> _rooms = world.Store.Table<List<Post>>("chatRooms");

    public IEnumerable<IChannel> Channels => world.AllFeatures.OfType<IChannel>();

    public override void Register(Router calls)
    {
        calls.Add("chat", "postMessage", PostMessage);
        world.Happenings.On<SignedIn>(signedIn =>
        {
            foreach (var channel in Channels)
                SendHistory(channel, signedIn.Player);
        });
    }

    /// <summary>The author gets the message too. It keeps their name, level and clan as they are now.</summary>
    public void Say(IChannel channel, Player author, string message, long? time = null)
    {
        var room = channel.RoomOf(author) ?? throw new Refusal("Not in this chat");
        var body = Json.Object(new
        {
            type = PostType.Message,
            playerId = author.Id,
            author.Name,
            author.Character,
            lvl = author.Level,
            author.Reborn,
            clan = BadgeOf(author, channel),
            time = time ?? world.Now,
            message,
        });
        Publish(channel, room, new Post(author.Id, body));
    }

    public void Publish(IChannel channel, string room, Post post)
    {
        var posts = _rooms.GetOrAdd(KeyOf(channel, room), () => []);
        posts.Add(post);
        posts.RemoveRange(0, Math.Max(0, posts.Count - PostsKept));
        foreach (var listener in ListenersOf(channel, room).Where(listener => Hears(listener, post)))
            world.Sessions.Push(listener.Id, "postMessage", channel.ChatId, post.Body);
    }

    /// <summary>Replaces all that the player's client holds of a channel: with nothing, when they are in none of its rooms.</summary>
    public void SendHistory(IChannel channel, Player player)
    {
        var posts = channel.RoomOf(player) is { } room ? _rooms.Find(KeyOf(channel, room)) : null;
        var heard = (posts ?? []).Where(post => Hears(player, post)).Select(post => post.Body);
        world.Sessions.Push(player.Id, "chatHistory", channel.ChatId, heard.Concat(channel.ActionsFor(player)));
        SendPin(channel, player);
    }

    public void SendPin(IChannel channel, Player player)
    {
        var pin = channel.PinFor(player);
        world.Sessions.Push(player.Id, "pinnedMessage", new { channel.ChatId, pin?.Message, pin?.Link });
    }

    public IEnumerable<Player> ListenersOf(IChannel channel, string room) =>
        world.Sessions.OnlineIds.Select(id => world.Players[id]).Where(player => channel.RoomOf(player) == room);

    public void CloseRoom(IChannel channel, string room) => _rooms.Remove(KeyOf(channel, room));

    private static string KeyOf(IChannel channel, string room) => $"{channel.ChatId}/{room}";

    /// <summary>A badge with a role shows the role in place of the clan's name, which suits only the clan's own chat.</summary>
    private JsonObject? BadgeOf(Player author, IChannel channel) =>
        channel is ClanChatFeature ? clans.BadgeOf(author) : clans.Of(author) is { } clan ? ClansFeature.Badge(clan) : null;

    private bool Hears(Player listener, Post post) => post.AuthorId is null || !moderation.Of(listener).Muted.Contains(post.AuthorId);

    private PostVerdict PostMessage(Call call)
    {
        var channel = Channels.FirstOrDefault(channel => channel.ChatId == call[0].Text()) ?? throw new Refusal("No such chat");
        var message = string.Concat(call[1].Text(LongestMessage).Where(letter => !char.IsControl(letter))).Trim();
        if (!Readable.ShowsAnything(message))
            throw Refusal.Toast("chatMessageIsEmpty");
        if (call.Player.Level < world.Content.Numbers().LevelForChat && !call.Player.Reborn)
            throw Refusal.Keyed("chatNeedsLevel");

        var verdict = moderation.Admit(call.Player);
        if (verdict.Status == PostStatus.Posted)
            Say(channel, call.Player, message);
        return verdict;
    }
}

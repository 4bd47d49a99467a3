/*
 * Makes clans a chat channel in which a player's room is their clan and the room's name is the
 * clan's id. The IChannel members answer for a player's present state, while Register turns clan
 * events into log posts, fresh histories, closed rooms and news for officers. Officers here are
 * members of the rank Elder or above.
 */
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.LocalServer.Chat;

/// <summary>A room for each clan, with its description pinned, a log of what happens in it, and the requests to join it.</summary>
public sealed class ClanChatFeature(World world, ChatFeature chat, ClansFeature clans, ClanJoiningFeature joining) : Feature, IChannel
{
    private const int JoinRequestAction = 1;

    public string ChatId => "clan";

    public string? RoomOf(Player player) => clans.Of(player)?.Id;

    /// <summary>
    /// An empty description gives no pin, just as having no clan does.
    /// </summary>
    public Pin? PinFor(Player player) =>
        clans.Of(player)?.Settings.Description is { Length: > 0 } description ? new Pin(description) : null;

    public IEnumerable<object> ActionsFor(Player player) =>
        clans.Of(player, atLeast: ClanRole.Elder) is { } clan ? joining.RequestsTo(clan.Id).Select(ActionPost) : [];

    public override void Register(Router calls)
    {
        calls.Add("chat", "responseToAction", Respond);
        world.Happenings.On<ClanLogged>(Log);
        // For a player who now has no clan RoomOf is null, so this empties the chat in their
        // client.
        world.Happenings.On<ClanMembershipChanged>(changed => chat.SendHistory(this, changed.Player));
        world.Happenings.On<ClanDisbanded>(disbanded => chat.CloseRoom(this, disbanded.ClanId));
        world.Happenings.On<JoinRequested>(asked => TellOfficers(asked.Request, "postMessage", ActionPost(asked.Request)));
        world.Happenings.On<JoinRequestClosed>(closed => TellOfficers(closed.Request, "removeChatAction", closed.Request.Id));
    }

    private void Respond(Call call)
    {
        // Called only for its check; the answer must be for this chat.
        call[0].OneOf([ChatId]);
        joining.Answer(call.Player, call[1].Int(), accept: call[2].Bool());
    }

    private void Log(ClanLogged logged)
    {
        var body = Json.Object(new { type = PostType.Log, logged.LogType, players = logged.Names, logged.Field, logged.NewRole });
        // Without an author the post passes the mute lists, so every listener gets it.
        chat.Publish(this, logged.Clan.Id, new Post(AuthorId: null, body));
        // The pin shows the clan's description, so it is sent again only after an edit.
        if (logged.LogType != ClanLogType.Edit)
            return;

        foreach (var member in chat.ListenersOf(this, logged.Clan.Id))
            chat.SendPin(this, member);
    }

    private void TellOfficers(JoinRequest request, string name, object content)
    {
        // The same rank as in ActionsFor, so that the officers told of a request now also find it
        // in their history later. The comparison needs the roles to be ordered from low to high.
        foreach (var officer in chat.ListenersOf(this, request.ClanId).Where(member => clans.RoleOf(member) >= ClanRole.Elder))
            world.Sessions.Push(officer.Id, name, ChatId, content);
    }

    private object ActionPost(JoinRequest request)
    {
        var applicant = world.Players[request.PlayerId];
        var player = new { playerId = applicant.Id, applicant.Name, applicant.Character, applicant.Level, applicant.Reborn };
        return new { type = PostType.Action, request.Id, action = JoinRequestAction, player };
    }
}

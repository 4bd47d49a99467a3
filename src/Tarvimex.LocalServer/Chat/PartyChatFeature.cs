/*
 * Gives each party a chat room named by its id, and sends a fresh history to those who join or
 * leave.
 */
using Tarvimex.LocalServer.Parties;

namespace Tarvimex.LocalServer.Chat;

/// <summary>A room for each party, which ends with it.</summary>
public sealed class PartyChatFeature(World world, ChatFeature chat, PartiesFeature parties) : Feature, IChannel
{
    public string ChatId => "party";

    public string? RoomOf(Player player) => parties.Of(player)?.Id;

    public override void Register(Router calls) => world.Happenings.On<PartyChanged>(changed =>
    {
        if (changed.Party.Members.Count == 0)
            chat.CloseRoom(this, changed.Party.Id);
        // SendHistory asks RoomOf again, so a player left without a party gets an empty chat.
        foreach (var id in changed.Joined.Concat(changed.Left))
            chat.SendHistory(this, world.Players[id]);
    });
}

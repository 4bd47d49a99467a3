/*
 * Keeps the open invitations to clans and lets the invited player accept or decline them. Invite
 * checks and stores one; Answer takes it away and, on acceptance, admits the guest through
 * ClansFeature. That admission announces ClanMembershipChanged, and the listener set in Register
 * then withdraws the guest's other invitations. Storing or removing one pushes the new count to
 * the player.
 */
namespace Tarvimex.LocalServer.Clans;

public sealed record ClanInvitation(string ClanId, string PlayerId)
{
    /// <summary>
    /// Made of both ids, so a record built from a call finds the stored one, and a clan cannot
    /// invite the same player twice.
    /// </summary>
    public string Key => $"{ClanId}/{PlayerId}";
}

/// <summary>An invitation opens a clan whatever its type and its cups. Entering any clan ends all of a player's invitations.</summary>
public sealed class ClanInvitationsFeature(World world, ClansFeature clans, PlayersFeature players) : Feature
{
    private readonly Table<ClanInvitation> _invitations =
        world.Store.Table<ClanInvitation>("clanInvitations", nameof(ClanInvitation.ClanId), nameof(ClanInvitation.PlayerId));

    public override void Register(Router calls)
    {
        calls.Add("clan", "invite", call => Invite(call.Player, players.Named(call[0])));
        calls.Add("clan", "responseToInvite", call =>
        {
            var (clan, accept) = (clans.Named(call[0]), call[1].Bool());
            // Built from the call, not looked up: Answer refuses it unless an invitation with the
            // same key is stored.
            Answer(new ClanInvitation(clan.Id, call.Player.Id), accept);
            return accept ? clans.Context(clan, call.Player) : null;
        });
        world.Happenings.On<ClanMembershipChanged>(changed => For(changed.Player.Id).ForEach(Withdraw));
        world.Happenings.On<ClanDisbanded>(disbanded =>
            _invitations.Where(nameof(ClanInvitation.ClanId), disbanded.ClanId).ForEach(Withdraw));
    }

    public List<ClanInvitation> All() => _invitations.All();

    public List<ClanInvitation> For(string playerId) => _invitations.Where(nameof(ClanInvitation.PlayerId), playerId);

    public bool Stands(ClanInvitation invitation) => _invitations.Find(invitation.Key) is not null;

    public void Invite(Player officer, Player guest)
    {
        // A clanless officer has the role None, so they are refused in the same way as a plain
        // member.
        var clan = clans.Of(officer, atLeast: ClanRole.Elder) ?? throw Refusal.Keyed("clanNoRight");
        var invitation = new ClanInvitation(clan.Id, guest.Id);
        if (clans.Of(guest) is not null)
            throw Refusal.Keyed("clanGuestHasClan");
        if (clans.IsFull(clan))
            throw Refusal.Keyed("clanIsFull");
        if (Stands(invitation))
            throw Refusal.Keyed("clanAlreadyInvited");

        _invitations.Add(invitation.Key, invitation);
        PushCount(guest.Id);
        world.Happenings.Announce(new InvitedToClan(invitation));
    }

    public void Answer(ClanInvitation invitation, bool accept)
    {
        if (!Stands(invitation))
            throw new Refusal("No such invitation");

        // Removed whichever the answer. If Admit then refuses because the clan has filled up
        // meanwhile, the refusal undoes the whole turn, this removal included.
        Withdraw(invitation);
        if (!accept)
            return;

        var (guest, clan) = (world.Players[invitation.PlayerId], clans[invitation.ClanId]);
        clans.Admit(guest, clan);
        world.Happenings.Announce(new ClanLogged(clan, ClanLogType.Join, guest));
    }

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { clanInvitations = For(player.Id).Count });

    private void Withdraw(ClanInvitation invitation)
    {
        // Goes before the push, which counts what is left in the table.
        _invitations.Remove(invitation.Key);
        PushCount(invitation.PlayerId);
    }

    private void PushCount(string playerId) => world.Sessions.Push(playerId, "updateClanInvitations", For(playerId).Count);
}

/*
 * Keeps the stored parties and lets players invite, apply, leave, kick, rename and hand over the
 * lead. Invitations and applications go through RequestsFeature and end in Join; the other calls
 * act at once. Changes end in Publish, which tells those who left and those who remain, then
 * announces PartyChanged, on which ReadyCheckFeature drops the checks of those who left. The order
 * of Members matters, because its first id is the leader.
 */
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Names;
using Tarvimex.LocalServer.Requests;

namespace Tarvimex.LocalServer.Parties;

/// <summary>Who is in which party. One ends when it is down to one member or its last real player leaves.</summary>
public sealed class PartiesFeature(World world, PlayersFeature players, RequestsFeature requests) : Feature
{
    private readonly Table<Party> _parties = world.Store.Table<Party>("parties");

    private RequestKind Invitation => new("inviteToParty", Obstacle, Join);

    /// <summary>
    /// Here the asker is the one who wants in, so the two are swapped: the leader goes to Obstacle
    /// and Join as the host, and the asker as the guest.
    /// </summary>
    private RequestKind Application =>
        new("askForJoinParty", (asker, leader) => Obstacle(leader, asker), (asker, leader) => Join(leader, asker));

    public override void Register(Router calls)
    {
        calls.Add("party", "invite", call => requests.Send(Invitation, call.Player, players.Named(call[0])));
        calls.Add("party", "askForJoin", call => requests.Send(Application, call.Player, world.Players[Named(call[0]).LeaderId]));
        calls.Add("party", "leave", call => Leave(call.Player));
        // Being kicked is the same as leaving. Leaders are among the members too, so their own id
        // makes them leave.
        calls.Add("party", "kick", call => Leave(MemberOf(LedBy(call.Player), call[0])));
        calls.Add("party", "makeLeader", call =>
        {
            var party = LedBy(call.Player);
            MakeLeader(party, MemberOf(party, call[0]).Id);
        });
        calls.Add("party", "changeName", call => Rename(LedBy(call.Player), NamesFeature.Allowed(call[0])));
    }

    public List<Party> All() => _parties.All();

    /// <summary>
    /// Takes the first match, and so relies on a player being in one party at most. Obstacle
    /// upholds this for requests by turning down a guest who already has a party.
    /// </summary>
    public Party? Of(Player player) => All().Find(party => party.Members.Contains(player.Id));

    /// <summary>The party whose id a client sent.</summary>
    public Party Named(Argument id) => _parties.Find(id.Text()) ?? throw Refusal.Toast("partyIsGone");

    /// <summary>Refuses the call unless the player leads a party.</summary>
    public Party LedBy(Player player) =>
        Of(player) is { } party && party.LeaderId == player.Id ? party : throw new Refusal("Not the leader", Refusal.OnlyPartyLeader);

    public Lineup LineupOf(Party party) => new(party.Name, [.. party.Members.Select(id => world.Players[id])]);

    /// <summary>The player's party, or the player alone.</summary>
    public Lineup LineupWith(Player player) => Of(player) is { } party ? LineupOf(party) : Lineup.Solo(player);

    /// <summary>The party's record on the wire.</summary>
    public object Info(Party party)
    {
        var lineup = LineupOf(party);
        var members = lineup.Players.Select(member => new { playerId = member.Id, member.Name, member.Character }).ToList();
        var clan = world.Get<ClansFeature>().BadgeSharedBy(lineup.Players);
        return new { party.Id, party.Name, members, clan, inTank = members.Count > FightsFeature.MostOnFoot };
    }

    /// <summary>Takes the guest into the host's party, which is founded if there is none.</summary>
    public void Join(Player host, Player guest)
    {
        var party = Of(host);
        // In a new party the host must come first, as that makes the host the leader. The host
        // also counts as joined then, because the party is new to both.
        List<string> joined = party is null ? [host.Id, guest.Id] : [guest.Id];
        party ??= Found(host.Name);
        party.Members.AddRange(joined);
        Publish(party, joined, left: []);
    }

    public void Leave(Player player)
    {
        if (Of(player) is not { } party)
            return;

        party.Members.Remove(player.Id);
        List<string> left = [player.Id];
        if (party.Members.Count < 2 || party.Members.TrueForAll(id => world.Players[id].IsSimulated))
        {
            // The remaining ids must be copied before the list is cleared, or nobody would tell
            // them. When A leaves a party of A and B, both end up in left and Members is empty.
            left.AddRange(party.Members);
            party.Members.Clear();
            _parties.Remove(party.Id);
        }

        Publish(party, joined: [], left);
    }

    /// <summary>
    /// Leading is only a matter of position: with c as the heir, a, b, c becomes c, a, b. The heir
    /// must already be a member, as Insert would otherwise bring in someone new.
    /// </summary>
    public void MakeLeader(Party party, string heirId)
    {
        party.Members.Remove(heirId);
        party.Members.Insert(0, heirId);
        Publish(party, joined: [], left: []);
    }

    public override void WriteGameContext(Player player, JsonObject context) =>
        context.With(new { party = Of(player) is { } party ? Info(party) : null });

    /// <summary>
    /// PlayersFeature writes the same status key, knowing only whether the player is online.
    /// </summary>
    public override void WriteSummary(Player player, Player viewer, JsonObject summary)
    {
        if (world.IsPresent(player) && Of(player) is not null)
            summary.With(new { status = Availability.Party });
    }

    /// <summary>
    /// The party is still empty when this returns, and LeaderId fails on an empty list, so the
    /// caller has to add members before anything asks for the leader.
    /// </summary>
    private Party Found(string name)
    {
        var id = $"{world.Store.Next("parties")}";
        return _parties.Add(id, new Party { Id = id, Name = name });
    }

    private string? Obstacle(Player host, Player guest)
    {
        if (Of(guest) is not null)
            return "alreadyInParty";

        // Without a party the comparison with null is false, so a host who has yet to found one is
        // never told that it is full.
        return Of(host)?.Members.Count >= Lineup.MostPlayers ? "partyIsFull" : world.WhyUnavailable(host, guest);
    }

    private Player MemberOf(Party party, Argument id) => world.Players[id.OneOf(party.Members)];

    private void Rename(Party party, string name)
    {
        party.Name = name;
        Publish(party, joined: [], left: []);
    }

    private void Publish(Party party, List<string> joined, List<string> left)
    {
        // Those who left are no longer in Members and need their own message, where null stands
        // for having no party. After a party has ended, the next line reaches nobody.
        left.ForEach(id => world.Sessions.Push(id, "updateParty", [null]));
        party.Members.ForEach(id => world.Sessions.Push(id, "updateParty", Info(party)));
        world.Happenings.Announce(new PartyChanged(party, joined, left));
    }
}

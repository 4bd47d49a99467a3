/*
 * Gives simulated players their clans and lets them react to clan events. Seed deals them into the
 * town's clans and creates those that got members. From then on, events schedule an answer or a
 * visit for later, and Start does the same for the requests and invitations already on record.
 * Since things can change during the delay, the answers check again that the matter still stands
 * before they act.
 */
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>Simulated players keep clans, let in those who ask, take invitations, and call on a newly founded clan.</summary>
public sealed class SimulatedClansFeature(
    World world,
    SimulatedPlayersFeature simulated,
    ClansFeature clans,
    ClanJoiningFeature joining,
    ClanInvitationsFeature invitations) : Feature
{
    private const int OneClanlessIn = 4;
    /// <summary>
    /// Each 200 cups that a clan demands count as one member fewer when the smallest clan is
    /// sought.
    /// </summary>
    private const int CupsPerEarlyPick = 200;
    private const int MostSeededMembers = 16;

    /// <summary>
    /// Handed out by place in the roster. As the best are dealt first, a clan's strongest member
    /// leads it.
    /// </summary>
    private static readonly ClanRole[] FirstRoles = [ClanRole.Leader, ClanRole.Coleader, ClanRole.Elder, ClanRole.Elder];

    public static TimeSpan AnswerDelay { get; } = TimeSpan.FromSeconds(4);

    public static TimeSpan VisitDelay { get; } = TimeSpan.FromMinutes(2);

    public override void Register(Router calls)
    {
        world.Happenings.On<JoinRequested>(asked => AnswerLater(asked.Request));
        world.Happenings.On<InvitedToClan>(invited => AnswerLater(invited.Invitation));
        world.Happenings.On<ClanFounded>(founded => VisitLater(founded.Clan.Id));
        // The key must equal the one in VisitLater, or the visit would still run and look up a
        // clan that is gone.
        world.Happenings.On<ClanDisbanded>(disbanded => world.Schedule.Cancel((this, disbanded.ClanId)));

        // The last real player who could have answered may have left.
        world.Happenings.On<ClanLogged>(logged => joining.RequestsTo(logged.Clan.Id).ForEach(AnswerLater));
    }

    /// <summary>Deals the players, best first, each to the smallest clan that would have them. Choosy clans pick early.</summary>
    public override void Seed()
    {
        var rosters = TownClans.All.ToDictionary(clan => clan, _ => new List<Player>());
        var ranked = simulated.All().OrderByDescending(player => player.Cups);
        // Every fourth in the ranking stays clanless, at all strengths alike, so that there is
        // somebody to visit new clans.
        foreach (var player in ranked.Where((_, place) => (place + 1) % OneClanlessIn != 0))
        {
            // A clan that demands 1000 cups and has 4 members scores 4 - 5 = -1 and goes before an
            // empty one that demands none, at 0. If no clan has the language, the cups and the
            // room, choice is null and the player stays clanless.
            var choice = TownClans.All
                .Where(clan => clan.Language == player.Language && clan.Settings.MinCups <= player.Cups)
                .Where(clan => rosters[clan].Count < MostSeededMembers)
                .MinBy(clan => rosters[clan].Count - (clan.Settings.MinCups / CupsPerEarlyPick));
            if (choice is not null)
                rosters[choice].Add(player);
        }

        // A town clan that nobody was dealt to is not created, as it would have no leader.
        foreach (var (town, members) in rosters.Where(roster => roster.Value.Count > 0))
        {
            var clan = clans.Create(town.Settings);
            foreach (var (place, member) in members.Index())
                clans.Enrol(member, clan, place < FirstRoles.Length ? FirstRoles[place] : ClanRole.Member);
        }
    }

    public override void Start()
    {
        joining.All().ForEach(AnswerLater);
        invitations.All().ForEach(AnswerLater);
    }

    private void AnswerLater(JoinRequest request) => world.Schedule.After(AnswerDelay, () => Answer(request), key: request);

    private void AnswerLater(ClanInvitation invitation) =>
        world.Schedule.After(AnswerDelay, () => Answer(invitation), key: invitation);

    /// <summary>
    /// The clan is looked up when the visit runs, not when it is planned, which is why disbanding
    /// has to cancel it.
    /// </summary>
    private void VisitLater(string clanId) => world.Schedule.After(VisitDelay, () => Visit(clans[clanId]), (this, clanId));

    /// <summary>Where a real player may answer, it is left to them.</summary>
    private void Answer(JoinRequest request)
    {
        // The request may have been settled during the delay.
        if (joining.Find(request.Id) is null)
            return;

        var clan = clans[request.ClanId];
        // Relies on ClanRole rising in rank, so that this takes in elders, coleaders and the
        // leader. One real player among them is enough to leave the request open.
        var officers = clans.MembersOf(clan).FindAll(member => clans.RoleOf(member) >= ClanRole.Elder);
        if (officers.TrueForAll(officer => officer.IsSimulated))
            joining.Answer(officers[0], request.Id, accept: !clans.IsFull(clan));
    }

    private void Answer(ClanInvitation invitation)
    {
        // A real player who was invited is left to answer in person. A simulated one accepts
        // unless the clan has filled up.
        if (invitations.Stands(invitation) && world.Players[invitation.PlayerId].IsSimulated)
            invitations.Answer(invitation, accept: !clans.IsFull(clans[invitation.ClanId]));
    }

    private void Visit(Clan clan)
    {
        // Takes the first clanless player whom nothing keeps from this clan. If there is none, the
        // visit is dropped and not planned again.
        if (simulated.All().Find(player => clans.Of(player) is null && joining.ObstacleTo(clan, player) is null) is not { } visitor)
            return;

        if (clan.Settings.Type == ClanType.Open)
            joining.Join(visitor, clan);
        else
            joining.Ask(visitor, clan);
    }
}

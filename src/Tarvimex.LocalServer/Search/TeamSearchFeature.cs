using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Parties;
using Tarvimex.LocalServer.Requests;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Search;

/// <summary>
/// The search for a team fight. Parties and lone players are dealt onto two sides, and simulated players take the places left.
/// A search lasts through its ready check, and goes on if that fails through somebody else.
/// </summary>
public sealed class TeamSearchFeature(
    World world,
    PartiesFeature parties,
    ReadyCheckFeature checks,
    EnergyFeature energy,
    SimulatedFightersFeature simulated) : Feature
{
    private const int SizeWithoutParties = 3;

    /// <summary>The player ids of each searching party or lone player.</summary>
    private readonly List<List<string>> _groups = [];

    private List<List<string>> Waiting => _groups.FindAll(group => group.TrueForAll(id => checks.Of(id) is null));

    public override void Register(Router calls)
    {
        world.Happenings.On<SignedOut>(signedOut => Stop(signedOut.Player.Id));
        world.Happenings.On<PartyChanged>(changed =>
        {
            if (changed.Joined.Count + changed.Left.Count > 0)
                Stop([.. changed.Party.Members, .. changed.Left]);
        });
        world.Happenings.On<FightCreated>(created =>
        {
            Stop(created.Fight.Fighters.Select(fighter => fighter.PlayerId));
            MatchAfter(SearchPace.Alone);
        });
        world.Happenings.On<ReadyCheckFailed>(failed =>
        {
            Stop(failed.Absent);
            MatchAfter(SearchPace.Alone);
        });
    }

    public bool IsSearching(string playerId) => _groups.Exists(group => group.Contains(playerId));

    /// <summary>The ids of those who would search with the player. Refuses the call unless all of them can.</summary>
    public List<string> GroupOf(Player player)
    {
        RequireLeader(player);
        var members = parties.LineupWith(player).Players;
        if (world.WhyNoTeamFight(members) is { } obstacle)
            throw Refusal.Toast(obstacle);
        energy.Require(player);
        if (!members.All(energy.CanFight))
            throw Refusal.Toast("teammateHasNoEnergy");

        return [.. members.Select(member => member.Id)];
    }

    public void Begin(List<string> group)
    {
        _groups.FindAll(other => other.Intersect(group).Any()).ForEach(Forget);
        var wait = SearchPace.Wait(hasRival: Waiting.Count > 0, hasCompany: world.Sessions.OnlineIds.Except(group).Any());
        _groups.Add(group);
        world.Turns.OnRollBack(() => _groups.Remove(group));
        Tell(group, group.Count > 1 ? SearchStatus.GroupWithParty : SearchStatus.GroupNoParty);
        MatchAfter(wait);
    }

    /// <summary>The leader's wish. It also turns down a ready check that has begun.</summary>
    public void Cancel(Player player)
    {
        RequireLeader(player);
        Stop(player.Id);
        checks.Refuse(player.Id);
    }

    /// <summary>The largest groups first, each onto the emptier side, for as long as they fit.</summary>
    private static (Lineup, Lineup) Deal(List<Lineup> groups, int size)
    {
        Lineup[] sides = [Lineup.Nobody, Lineup.Nobody];
        foreach (var group in groups.OrderByDescending(group => group.Players.Count))
        {
            var emptier = sides[1].Players.Count < sides[0].Players.Count ? 1 : 0;
            if (sides[emptier].Players.Count + group.Players.Count <= size)
                sides[emptier] = sides[emptier].JoinedBy(group);
        }

        return (sides[0], sides[1]);
    }

    private void RequireLeader(Player player)
    {
        if (parties.Of(player) is not null)
            parties.LedBy(player);
    }

    private void Stop(params IEnumerable<string> playerIds)
    {
        foreach (var group in _groups.FindAll(group => group.Intersect(playerIds).Any()))
        {
            Forget(group);
            Tell(group, SearchStatus.None);
        }
    }

    // A fight whose start the store would not keep leaves the search as it was.
    private void Forget(List<string> group)
    {
        var place = _groups.IndexOf(group);
        _groups.RemoveAt(place);
        world.Turns.OnRollBack(() => _groups.Insert(place, group));
    }

    private void Tell(List<string> group, SearchStatus status) => group.ForEach(id => world.Sessions.Push(id, "searchStatus", status));

    private void MatchAfter(TimeSpan wait)
    {
        if (Waiting.Count > 0)
            world.Schedule.After(wait, Match, key: this, giveUp: GiveUp);
    }

    private void GiveUp()
    {
        var waiting = Waiting.SelectMany(group => group).ToList();
        Stop(waiting);
        waiting.ForEach(id => world.Sessions.Push(id, "failedToStartFight"));
    }

    private void Match()
    {
        List<Lineup> groups = [.. Waiting.Select(group => parties.LineupWith(world.Players[group[0]]))];
        if (groups.Count == 0)
            return;

        var largest = groups.Max(group => group.Players.Count);
        var size = largest > 1 ? largest : SizeWithoutParties;
        var (first, second) = Deal(groups, size);
        (first, second) = simulated.FillUp(first, second, size);
        if (first.Players.Count + second.Players.Count == 2 * size)
            checks.Begin(first, second, ranked: true);
        MatchAfter(SearchPace.Alone);
    }
}

using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Search;

public enum SearchStatus
{
    None,
    Solo,
    GroupWithParty,
    GroupNoParty,
}

/// <summary>The search for a duel: another searching player if there is one, else a simulated one.</summary>
public sealed class SearchFeature(World world, FightsFeature fights, EnergyFeature energy, SimulatedFightersFeature simulated)
    : Feature
{
    private const int Duel = 0;
    private const int Group = 1;

    /// <summary>Long enough for the client's cloud to appear.</summary>
    private static readonly TimeSpan WaitWithRival = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan WaitAlone = TimeSpan.FromSeconds(3);

    /// <summary>Someone else who is signed in may be about to search too.</summary>
    private static readonly TimeSpan WaitInCompany = TimeSpan.FromSeconds(8);

    private readonly List<string> _searching = [];

    public override void Register(Router calls)
    {
        calls.Add("taV", "startSearch", call => Begin(call.Player, call[0].Int(Duel, Group)));
        calls.Add("taV", "stopSearch", call => Stop(call.Player.Id));

        world.Happenings.On<SignedOut>(signedOut => Stop(signedOut.Player.Id));
        world.Happenings.On<FightCreated>(created =>
        {
            foreach (var fighter in created.Fight.Fighters.Where(fighter => IsSearching(fighter.PlayerId)))
                Stop(fighter.PlayerId);
        });
    }

    public bool IsSearching(string playerId) => _searching.Contains(playerId);

    private void Begin(Player player, int matchType)
    {
        var id = player.Id;
        if (fights.IsFighting(id))
        {
            fights.SendBack(player);
            return;
        }

        if (matchType == Group)
            throw new Refusal("No teams are searching", Refusal.GroupFightIsUnavailable);
        energy.Require(player);

        fights.LeaveIfFree(id);
        _searching.Remove(id);
        var wait = _searching.Count > 0 ? WaitWithRival : world.Sessions.OnlineIds.Count > 1 ? WaitInCompany : WaitAlone;
        _searching.Add(id);
        world.Sessions.Push(id, "searchStatus", SearchStatus.Solo);
        world.Schedule.After(wait, () => Match(id), key: (this, id));
    }

    private void Stop(string playerId)
    {
        _searching.Remove(playerId);
        world.Schedule.Cancel((this, playerId));
        world.Sessions.Push(playerId, "searchStatus", SearchStatus.None);
    }

    private void Match(string playerId)
    {
        // Energy can go to something else while the search runs.
        foreach (var spent in _searching.Where(id => !energy.Of(world.Players[id]).Holds(1)).ToList())
            Stop(spent);
        if (!IsSearching(playerId))
            return;

        var player = world.Players[playerId];
        var rival = _searching.Find(id => id != playerId) is { } rivalId
            ? world.Players[rivalId]
            : simulated.MatchesFor(player).FirstOrDefault();
        if (rival is null)
            world.Schedule.After(WaitAlone, () => Match(playerId), key: (this, playerId));
        else
            fights.Start(Lineup.Solo(player), Lineup.Solo(rival), ranked: true);
    }
}

/*
 * Takes the calls that start and stop a search, hands group searches to TeamSearchFeature and runs
 * the duel search itself. A duel search puts the player's id in a shared list and schedules Match,
 * which pairs the player with another searcher or a simulated fighter, or schedules itself again.
 * Leaving the list goes through Forget, which can be rolled back; Stop adds cancelling the
 * schedule and telling the client. Starting one kind of search ends the player's search of the
 * other kind.
 */
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Search;

public enum SearchStatus
{
    None,
    Solo,
    /// <summary>
    /// Sent for a group of two or more.
    /// </summary>
    GroupWithParty,
    /// <summary>
    /// Sent to a lone player who searches for a team fight.
    /// </summary>
    GroupNoParty,
}

/// <summary>The calls of every search, and the search for a duel: another searching player, or else a simulated one.</summary>
public sealed class SearchFeature(
    World world,
    FightsFeature fights,
    EnergyFeature energy,
    SimulatedFightersFeature simulated,
    TeamSearchFeature teams) : Feature
{
    private const int Duel = 0;
    private const int Group = 1;

    /// <summary>
    /// Ids of the players searching for a duel, in the order they began, so that the longest
    /// waiting is found first.
    /// </summary>
    private readonly List<string> _searching = [];

    public override void Register(Router calls)
    {
        calls.Add("taV", "startSearch", call => Begin(call.Player, call[0].Int(Duel, Group)));
        calls.Add("taV", "stopSearch", call => Cancel(call.Player));

        world.Happenings.On<SignedOut>(signedOut => Stop(signedOut.Player.Id));
        // Match leaves both players in the list; this handler takes them out once their fight
        // exists. The filter matters because Stop pushes a status even to someone who was not
        // searching.
        world.Happenings.On<FightCreated>(created =>
        {
            foreach (var fighter in created.Fight.Fighters.Where(fighter => IsSearching(fighter.PlayerId)))
                Stop(fighter.PlayerId);
        });
    }

    public bool IsSearching(string playerId) => _searching.Contains(playerId);

    private void Begin(Player player, int matchType)
    {
        // A player who is already in a fight is sent back to it instead of starting a search.
        if (fights.IsFighting(player.Id))
        {
            fights.SendBack(player);
            return;
        }

        if (matchType == Group)
            BeginForTeam(teams.GroupOf(player));
        else
            BeginForDuel(player);
    }

    private void BeginForTeam(List<string> group)
    {
        // Members who were searching for a duel leave that search first, or they could be matched
        // twice.
        group.FindAll(IsSearching).ForEach(Stop);
        teams.Begin(group);
    }

    private void BeginForDuel(Player player)
    {
        var id = player.Id;
        energy.Require(player);
        if (teams.IsSearching(id))
            teams.Cancel(player);

        fights.LeaveIfFree(id);
        // Comes before the wait is worked out, so that an earlier search of the same player does
        // not count as a rival. Forget is used instead of Stop to avoid sending the client a None
        // just before Solo.
        Forget(id);
        // The player is among the online ids, hence more than 1 for company. With another searcher
        // the wait is 1 second, with someone merely online 8, and otherwise 3.
        var wait = SearchPace.Wait(hasRival: _searching.Count > 0, hasCompany: world.Sessions.OnlineIds.Count > 1);
        _searching.Add(id);
        world.Turns.OnRollBack(() => _searching.Remove(id));
        world.Sessions.Push(id, "searchStatus", SearchStatus.Solo);
        MatchAfter(wait, id);
    }

    private void Cancel(Player player)
    {
        if (teams.IsSearching(player.Id))
            teams.Cancel(player);
        else
            Stop(player.Id);
    }

    private void Stop(string playerId)
    {
        Forget(playerId);
        // The same key as in MatchAfter, made of this feature and the player, so only this
        // player's pending match is cancelled.
        world.Schedule.Cancel((this, playerId));
        world.Sessions.Push(playerId, "searchStatus", SearchStatus.None);
    }

    // A match whose fight the store would not keep is tried again, so the search must still be there.
    private void Forget(string playerId)
    {
        var place = _searching.IndexOf(playerId);
        if (place < 0)
            return;

        // The place is remembered so that a rollback restores the player's turn in the order, not
        // just the membership.
        _searching.RemoveAt(place);
        world.Turns.OnRollBack(() => _searching.Insert(place, playerId));
    }

    private void MatchAfter(TimeSpan wait, string playerId) =>
        world.Schedule.After(wait, () => Match(playerId), (this, playerId), giveUp: () =>
        {
            Stop(playerId);
            world.Sessions.Push(playerId, "failedToStartFight");
        });

    private void Match(string playerId)
    {
        // Energy can go to something else while the search runs.
        foreach (var spent in _searching.Where(id => !energy.CanFight(world.Players[id])).ToList())
            Stop(spent);
        // The loop above may have just stopped this very player.
        if (!IsSearching(playerId))
            return;

        var player = world.Players[playerId];
        // The first other id in the list is the rival who has searched longest. Simulated fighters
        // are looked up only if there is none.
        var rival = _searching.Find(id => id != playerId) is { } rivalId
            ? world.Players[rivalId]
            : simulated.MatchesFor(player).FirstOrDefault();
        // With nobody to fight, the search stays on and looks again after 3 seconds.
        if (rival is null)
            MatchAfter(SearchPace.Alone, playerId);
        else
            fights.Start(Lineup.Solo(player), Lineup.Solo(rival), ranked: true);
    }
}

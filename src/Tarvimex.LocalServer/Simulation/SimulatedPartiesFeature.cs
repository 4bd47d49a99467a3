using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Parties;
using Tarvimex.LocalServer.Requests;

namespace Tarvimex.LocalServer.Simulation;

/// <summary>The simulated players' own parties, and their part in other people's parties and ready checks.</summary>
public sealed class SimulatedPartiesFeature(
    World world,
    PartiesFeature parties,
    ReadyCheckFeature checks,
    RequestsFeature requests,
    SimulatedFightersFeature fighters) : Feature
{
    public override void Register(Router calls)
    {
        world.Happenings.On<ReadyCheckBegan>(began => Answer(began.Check));
        world.Happenings.On<PartyChanged>(changed => YieldLeadSoon(changed.Party));
    }

    public override void Start() => parties.All().ForEach(YieldLeadSoon);

    /// <summary>Sees to it that there is a party of every size to challenge. New ones are about as strong as the player.</summary>
    public void Replenish(Player player)
    {
        var sizes = parties.All().Where(party => HeirOf(party) is null).Select(party => party.Members.Count).ToList();
        for (var size = Lineup.FewestInTeam; size <= Lineup.MostPlayers; size++)
        {
            if (sizes.Contains(size))
                continue;

            var members = fighters.MatchesFor(player, size);
            foreach (var guest in members.Skip(1))
                parties.Join(members[0], guest);
        }
    }

    private string? HeirOf(Party party) => party.Members.Find(id => !world.Players[id].IsSimulated);

    // Only a leader can start a fight, and a simulated one never would.
    private void YieldLeadSoon(Party party)
    {
        if (HeirOf(party) is not { } heir || !world.Players[party.LeaderId].IsSimulated)
            return;

        world.Schedule.After(requests.HumanDelay(), key: (this, party.Id), work: () =>
        {
            if (parties.Of(world.Players[heir]) is { } current && world.Players[current.LeaderId].IsSimulated)
                parties.MakeLeader(current, heir);
        });
    }

    // One after another; a refusal is the last one's.
    private void Answer(ReadyCheck check)
    {
        List<string> cast = [.. check.PlayerIds.Where(id => world.Players[id].IsSimulated)];
        if (fighters.Wits.Readiness() is not { } move)
            return;

        foreach (var (index, id) in cast.Index())
        {
            world.Schedule.After(TimeSpan.FromSeconds(move.Delay * (index + 2) / (cast.Count + 1)), () =>
            {
                if (checks.Of(id) != check)
                    return;

                if (move.Answer || id != cast[^1])
                    checks.Confirm(id);
                else
                    checks.Refuse(id);
            });
        }
    }
}

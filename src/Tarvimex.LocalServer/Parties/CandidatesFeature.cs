/*
 * Answers getCandidates with player summaries. It joins the ids of friends, online players, clan
 * mates and the nearest simulated players, in that order, and ContextsFeature writes a summary for
 * each id that is left.
 */
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Friends;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Parties;

/// <summary>Whom a player might invite: friends, clan mates, whoever is signed in, and a few strangers as strong as they.</summary>
public sealed class CandidatesFeature(
    World world,
    PartiesFeature parties,
    FriendsFeature friends,
    ClansFeature clans,
    SimulatedFightersFeature simulated,
    ContextsFeature contexts) : Feature
{
    private const int Strangers = 15;

    public override void Register(Router calls) => calls.Add("party", "getCandidates", call => CandidatesFor(call.Player));

    private List<JsonObject> CandidatesFor(Player player)
    {
        var clanMates = clans.Of(player) is { } clan ? clans.MembersOf(clan) : [];
        var others = clanMates.Concat(simulated.NearestTo(player).Take(Strangers)).Select(other => other.Id);
        var ids = friends.Of(player).Friends.Concat(world.Sessions.OnlineIds).Concat(others);
        // Except yields a set, so a friend who is also online and in the clan appears once. A
        // party's members include the asker; without a party, the asker's id is left out by
        // itself.
        return [.. ids.Except(parties.Of(player)?.Members ?? [player.Id]).Select(id => contexts.Summary(world.Players[id], player))];
    }
}

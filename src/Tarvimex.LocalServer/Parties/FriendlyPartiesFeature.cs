/*
 * Lists the parties that a player's team could fight and carries a challenge from one leader to
 * another. RequestsFeature delivers the challenge, with Obstacle to say what stands in its way and
 * Accept to act on it. Accept evens out the two line-ups and hands them to ReadyCheckFeature,
 * which starts the fight.
 */
using Tarvimex.LocalServer.Requests;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Parties;

/// <summary>The parties that can be challenged, and the challenge. Simulated players make up the smaller side.</summary>
public sealed class FriendlyPartiesFeature(
    World world,
    PartiesFeature parties,
    RequestsFeature requests,
    ReadyCheckFeature checks,
    SimulatedFightersFeature fighters,
    SimulatedPartiesFeature simulated) : Feature
{
    private RequestKind Challenge => new("friendlyPartyFight", Obstacle, Accept);

    public override void Register(Router calls)
    {
        calls.Add("party", "getFriendlyParties", call => OpenTo(call.Player));
        calls.Add("party", "friendlyFightRequest", call =>
            requests.Send(Challenge, call.Player, world.Players[parties.Named(call[0]).LeaderId]));
    }

    /// <summary>Those led by real players come first, then the smaller ones.</summary>
    private List<object> OpenTo(Player player)
    {
        // Comes before the parties are read, so that any it adds can be in this answer.
        simulated.Replenish(player);
        var open = parties.All()
            .Where(party => !party.Members.Contains(player.Id) && world.WhyNoTeamFight(parties.LineupOf(party).Players) is null)
            .OrderBy(party => (world.Players[party.LeaderId].IsSimulated, party.Members.Count));
        return [.. open.Select(parties.Info)];
    }

    private string? Obstacle(Player asker, Player receiver)
    {
        // Also true when the receiver has no party at all, since null differs from the id.
        if (parties.Of(receiver)?.LeaderId != receiver.Id)
            return "partyIsGone";

        var challengers = parties.LineupWith(asker).Players;
        // Someone without a party is a line-up of one, and so passes as its leader.
        return challengers[0].Id == asker.Id
            ? world.WhyNoTeamFight([.. challengers, .. parties.LineupWith(receiver).Players])
            : "onlyPartyLeader";
    }

    private void Accept(Player asker, Player receiver)
    {
        // The larger side sets the size: with 3 against 5, FillUp is asked for 5.
        var (first, second) = (parties.LineupWith(asker), parties.LineupWith(receiver));
        (first, second) = fighters.FillUp(first, second, Math.Max(first.Players.Count, second.Players.Count));
        checks.Begin(first, second, ranked: false);
    }
}

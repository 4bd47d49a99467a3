/*
 * Serves two calls: a list of the ranked fights still running, and a request to watch one of them
 * or the fight of a named player. Both work on the live state of FightsFeature, whose Watch takes
 * the spectator in.
 */
using Tarvimex.LocalServer.BattleLog;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Watching;

/// <summary>Lists the ranked fights that are going on, and lets players in to watch one, or the fight of a player they name.</summary>
public sealed class WatchingFeature(FightsFeature fights, ShowFightsFeature shows) : Feature
{
    public override void Register(Router calls)
    {
        // Argument 0 selects duels and 1 the other fights; anything else ends the call.
        calls.Add("taV", "rankedFightsTop", call => Top(duels: call[0].Int(0, 1) == 0));
        calls.Add("taV", "startWatchingGame", StartWatching);
    }

    private static JsonObject Row(Fight fight) =>
        FightSummary.Of(fight.Id, FightRecord.SidesOf(fight), left: 0).With(new { spectators = fight.Spectators.Count });

    private object Top(bool duels)
    {
        shows.Stage(duels);
        var live = fights.Running.Where(fight => fight is { IsRanked: true, IsOver: false } && fight.IsDuel == duels);
        return new { top = live.OrderByDescending(fight => fight.Teams.Sum(team => team.Cups)).Select(Row).ToList() };
    }

    private void StartWatching(Call call)
    {
        var playerId = call[0]["playerId"];
        var (fight, side) = playerId.IsPresent ? FightOf(playerId.Text()) : (Listed(call[0]["fightId"].Text()), 0);
        // A null fight fails this pattern too, so an unknown id gets the same refusal as a
        // finished fight.
        if (fight is not { IsOver: false })
            throw Refusal.Toast("fightIsOver");

        fights.Watch(call.Player, fight, side);
    }

    /// <summary>
    /// Only a Fighter's seat counts, and unlike Listed this takes unranked fights too.
    /// </summary>
    private (Fight? Fight, int Side) FightOf(string playerId) =>
        fights.SeatOf(playerId) is { Viewer: Fighter fighter } seat ? (seat.Fight, fighter.Side) : (null, 0);

    private Fight? Listed(string fightId) => fights.Running.FirstOrDefault(fight => fight.Id == fightId && fight.IsRanked);
}

/*
 * Holds the running checks in a list and brings each to one of two ends. Begin adds a check, shows
 * it to its players and schedules its failure; Confirm collects the answers and calls StartFight
 * after the last one. A player who leaves a party or gets into another fight, and a deadline that
 * passes, lead to Fail instead. Both ways go through End, which takes the check off the list and
 * cancels the timer. Adding and removing a check each register their reverse for a roll-back of
 * the turn.
 */
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights;

namespace Tarvimex.LocalServer.Parties;

/// <summary>The check before every team fight. Signing out is no refusal: whoever is back in time finds it in their context.</summary>
public sealed class ReadyCheckFeature(World world, FightsFeature fights, EnergyFeature energy) : Feature
{
    private readonly List<ReadyCheck> _checks = [];

    private enum ReadyStatus
    {
        Neutral,
        Ready,
    }

    public override void Register(Router calls)
    {
        calls.Add("taV", "teamsReadyResponse", call => Confirm(call.Player.Id));

        // Left is empty when someone joins or the party is renamed, so such changes let a check go
        // on.
        world.Happenings.On<PartyChanged>(changed => Refuse(changed.Left));
        world.Happenings.On<FightCreated>(created => Refuse(created.Fight.Fighters.Select(fighter => fighter.PlayerId)));
    }

    public ReadyCheck? Of(string playerId) => _checks.Find(check => check.PlayerIds.Contains(playerId));

    /// <summary>The players must be free, and in no other check.</summary>
    public void Begin(Lineup first, Lineup second, bool ranked)
    {
        // The pace is multiplied by 1000 to match the clock: 1.5 would put the deadline 1500 after
        // Now.
        var check = new ReadyCheck([SideOf(first), SideOf(second)], ranked, world.Now + (long)(Pace.ReadyCheck * 1000));
        _checks.Add(check);
        world.Turns.OnRollBack(() => _checks.Remove(check));
        foreach (var id in check.PlayerIds)
            world.Sessions.Push(id, "checkTeamsReadiness", Info(check, id));
        // The absent are worked out when the deadline comes, not now, so whoever confirms in time
        // is not among them. The check serves as the key by which End cancels this.
        world.Schedule.At(check.Deadline, () => Fail(check, [.. check.PlayerIds.Except(check.Ready)]), key: check);
        world.Happenings.Announce(new ReadyCheckBegan(check));
    }

    public void Confirm(string playerId)
    {
        var check = Of(playerId) ?? throw Refusal.Toast("readyCheckIsOver");
        // Add returns false for a repeated answer, which then neither tells the players again nor
        // starts a second fight.
        if (!check.Ready.Add(playerId))
            return;

        Tell(check, playerId, ready: true);
        if (check.PlayerIds.All(check.Ready.Contains))
            StartFight(check);
    }

    /// <summary>Ends whichever checks these players are in.</summary>
    public void Refuse(params IEnumerable<string> playerIds)
    {
        foreach (var id in playerIds)
        {
            // Looked up afresh for each id, because Fail removes the check. If two players of one
            // check are passed, it fails once, with only the first named as absent.
            if (Of(id) is { } check)
                Fail(check, [id]);
        }
    }

    public override void WriteGameContext(Player player, JsonObject context) =>
        context.With(new { readyParties = Of(player.Id) is { } check ? Info(check, player.Id) : null });

    private static ReadyCheck.Side SideOf(Lineup lineup) => new(lineup.Name, [.. lineup.Players.Select(player => player.Id)]);

    private Lineup LineupOf(ReadyCheck.Side side) => new(side.Name, [.. side.PlayerIds.Select(id => world.Players[id])]);

    // Ranked opponents stay unknown until the fight, so that nobody can pick whom to meet.
    private object Info(ReadyCheck check, string viewerId)
    {
        // Viewers get their own side as team1. For a player of the second side, own is 1 and 1 -
        // own is 0.
        var own = check.Sides[0].PlayerIds.Contains(viewerId) ? 0 : 1;
        return new
        {
            team1 = Info(check, check.Sides[own], incognito: false),
            team2 = Info(check, check.Sides[1 - own], incognito: check.IsRanked),
            check.Deadline,
        };
    }

    private object Info(ReadyCheck check, ReadyCheck.Side side, bool incognito)
    {
        var players = LineupOf(side).Players;
        var members = players.Select(player => new
        {
            playerId = player.Id,
            player.Name,
            player.Character,
            ready = check.Ready.Contains(player.Id) ? ReadyStatus.Ready : ReadyStatus.Neutral,
        });
        // The party is found through the side's first player; someone who fights without a party
        // gives a null Id.
        return new { world.Get<PartiesFeature>().Of(players[0])?.Id, side.Name, members = members.ToList(), incognito };
    }

    private void StartFight(ReadyCheck check)
    {
        // Energy can go to something else while the check runs.
        List<string> spent = [.. check.PlayerIds.Where(id => check.IsRanked && !energy.CanFight(world.Players[id]))];
        if (spent.Count > 0)
        {
            Fail(check, spent);
            return;
        }

        // Must come before the fight starts: a FightCreated that names these players makes the
        // handler in Register fail whichever check they are still in.
        End(check);
        fights.Start(LineupOf(check.Sides[0]), LineupOf(check.Sides[1]), check.IsRanked);
    }

    /// <summary>
    /// The check ends first, so that listeners to ReadyCheckFailed no longer find these players in
    /// it. Tell still works afterwards, as it takes the ids from the check itself.
    /// </summary>
    private void Fail(ReadyCheck check, List<string> absent)
    {
        End(check);
        absent.ForEach(id => Tell(check, id, ready: false));
        world.Happenings.Announce(new ReadyCheckFailed(absent));
    }

    private void End(ReadyCheck check)
    {
        // The reverse is registered only if something was removed; otherwise a roll-back could
        // list a check that was not there before.
        if (_checks.Remove(check))
            world.Turns.OnRollBack(() => _checks.Add(check));
        world.Schedule.Cancel(check);
    }

    private void Tell(ReadyCheck check, string playerId, bool ready)
    {
        foreach (var id in check.PlayerIds)
            world.Sessions.Push(id, "ready", new { playerId, ready });
    }
}

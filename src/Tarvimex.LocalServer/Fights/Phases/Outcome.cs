/*
 * Counts the win, shows the result and gathers consent to a rematch until the deadline closes the
 * fight. Accept adds to _ready and Leave to _gone; both lists, with the bout's quitter, decide the
 * status a viewer sees. When the last fighter accepts, BeginRematch sets up a new bout and goes
 * back to Introduction, while a single departure rules the rematch out.
 */
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>The result of a bout, and the offer of a rematch, which takes every fighter's consent.</summary>
public sealed class Outcome(Fight fight, int winner) : Phase(fight, Pace.RematchOffer)
{
    private readonly Dictionary<Fighter, Standing> _standings = [];
    private readonly List<Fighter> _ready = [];
    private readonly List<Fighter> _gone = [];

    private enum RematchStatus
    {
        Available,
        NotAvailable,
        Player,
        Enemy,
    }

    public int Winner => winner;

    public bool RematchIsOpen => _gone.Count == 0 && Fight.Bout.Quitter is null;

    internal override void Begin()
    {
        World.Happenings.Announce(new FightEnded(Fight, FightRecord.Of(Fight, winner)));
        Fight.Teams[winner].Wins++;
        // Read after the announcement, so that the standings include what its listeners change,
        // and before Result, which looks up every fighter in _standings.
        foreach (var fighter in Fight.Fighters)
            _standings[fighter] = Muster.Standing(World, World.Players[fighter.PlayerId]);

        Fight.Tell("fightEnd", Result);
        AtDeadline(() => Fight.Enter(new Closed(Fight)));
    }

    internal override object Stage(Viewer viewer) => Result(viewer).With(new { name = StageName.Ended });

    internal void Accept(Fighter fighter)
    {
        if (!RematchIsOpen)
            throw Refusal.Toast("opponentLeft");
        if (Fight.IsRanked)
            World.Get<EnergyFeature>().Require(World.Players[fighter.PlayerId]);
        if (_ready.Contains(fighter))
            return;

        // The fighter is not in _ready yet, so the check leaves them out: with two a side, the
        // fourth to accept finds the other three there. The stakes are taken before _ready
        // changes, so if that throws, the consent is not recorded.
        var agreed = Fight.Fighters.All(other => other == fighter || _ready.Contains(other));
        if (agreed && Fight.IsRanked)
            World.Get<StakesFeature>().Take(Fight);

        _ready.Add(fighter);
        Fight.Tell("ready", _ => new { fighter.PlayerId, ready = true });
        if (agreed)
            BeginRematch();
    }

    internal void Leave(Fighter fighter)
    {
        // Checked before the fighter joins _gone, so at most the first to leave is announced.
        if (RematchIsOpen)
            Fight.Tell("ready", _ => new { fighter.PlayerId, ready = false });

        _gone.Add(fighter);
        if (Fight.Spectators.Count == 0 && Fight.Fighters.All(other => other.IsSimulated || _gone.Contains(other)))
            Fight.Enter(new Closed(Fight));
    }

    /// <summary>
    /// Puts the viewer's side first. Cups are listed for each member, streak and position for the
    /// leaders alone.
    /// </summary>
    private JsonObject Result(Viewer viewer) => Json.Object(new
    {
        score = new[] { Fight.Teams[viewer.Side].Wins, Fight.Teams[viewer.OtherSide].Wins },
        winner = viewer.Relative(winner),
        rematchStatus = StatusFor(viewer),
        Deadline,
        cups = viewer.Mirror(side => Fight.Teams[side].Members.Select(member => _standings[member].Cups)),
        streak = viewer.Mirror(side => _standings[Fight.Teams[side].Leader].Streak),
        positionInTop = viewer.Mirror(side => _standings[Fight.Teams[side].Leader].PositionInTop),
        ready = _ready.Select(fighter => fighter.PlayerId),
    });

    // A team's ready button works only while the status is "available"; who has agreed shows in "ready".
    private RematchStatus StatusFor(Viewer viewer)
    {
        if (!RematchIsOpen)
            return RematchStatus.NotAvailable;
        if (_ready.Contains(viewer))
            return RematchStatus.Player;
        return Fight.IsDuel && _ready.Any(fighter => fighter.Side != viewer.Side) ? RematchStatus.Enemy : RematchStatus.Available;
    }

    private void BeginRematch()
    {
        // The loser picks first: winner 0 gives picker 1, and winner 1 gives picker 0. Wins stay
        // with the teams, so the score carries over into the new bout.
        Fight.Bout = new Bout(firstPicker: 1 - winner);
        foreach (var (fighter, standing) in _standings)
            fighter.Standing = standing;
        foreach (var team in Fight.Teams)
            team.Health = team.Power.MaxHealth;

        // Health first: tanks are built again from it when the rematch begins.
        Fight.TellHealth();
        Fight.Enter(new Introduction(Fight, isRematch: true));
    }
}

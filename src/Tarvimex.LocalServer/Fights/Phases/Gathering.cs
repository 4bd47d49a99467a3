/*
 * Holds a new fight until its fighters are online, checking at the start and again when a viewer
 * connects, and then enters Introduction. At the deadline it gives back the stakes, tells fighters
 * and spectators, and closes the fight.
 */
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>Waits for the fighters to connect. If one never does, the fight is called off at no cost.</summary>
public sealed class Gathering(Fight fight) : Phase(fight, Pace.Connecting)
{
    internal override void Begin()
    {
        AtDeadline(CallOff);
        BeginIfAllAreHere();
    }

    internal override object Stage(Viewer viewer) => new { name = StageName.Gathering, Deadline };

    internal override void Welcome(Viewer viewer) => BeginIfAllAreHere();

    private void BeginIfAllAreHere()
    {
        if (Fight.Fighters.All(fighter => fighter.IsOnline))
            Fight.Enter(new Introduction(Fight, isRematch: false));
    }

    private void CallOff()
    {
        World.Get<StakesFeature>().GiveBack(Fight, tell: false);
        // Goes through the sessions rather than Fight.Tell, to reach fighters who have not
        // connected to the fight. It comes before Closed, which gives up the seats.
        foreach (var viewer in Fight.Fighters.Concat(Fight.Spectators))
            World.Sessions.Push(viewer.PlayerId, "failedToStartFight");
        Fight.Enter(new Closed(Fight));
    }
}

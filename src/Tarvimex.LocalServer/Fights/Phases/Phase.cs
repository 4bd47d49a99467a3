namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>What a fight is waiting for. It ends by entering the next phase, which silences its timers.</summary>
public abstract class Phase(Fight fight, double seconds)
{
    /// <summary>The "name" of the fight context's "stage".</summary>
    protected enum StageName
    {
        Gathering,
        Begun,
        Round,
        Ended,
    }

    /// <summary>The "name" of the stage within a round.</summary>
    protected enum RoundStage
    {
        CategoryPick,
        Choice,
        Estimate,
        Between,
    }

    public Fight Fight => fight;

    /// <summary>Unix milliseconds.</summary>
    public long Deadline { get; } = fight.World.Now + (long)(seconds * 1000);

    protected World World => fight.World;

    /// <summary>Sends the phase's event and sets its timers.</summary>
    internal abstract void Begin();

    /// <summary>Where the fight stands, for a viewer who connects now. By default they wait for the next phase.</summary>
    internal virtual object Stage(Viewer viewer) => InRound(viewer, RoundStage.Between, new { });

    /// <summary>Follows the context of a viewer who has just connected.</summary>
    internal virtual void Welcome(Viewer viewer)
    {
    }

    /// <summary>Does the work later, if the fight is still in this phase.</summary>
    /// <remarks>A step that the store would not keep has changed the fight in memory already, so it ends the fight.</remarks>
    internal void After(double delay, Action work) => World.Schedule.After(
        TimeSpan.FromSeconds(delay),
        () =>
        {
            if (fight.Phase == this)
                work();
        },
        giveUp: fight.Abandon,
        retry: false);

    protected void AtDeadline(Action work, double grace = 0) => After(seconds + grace, work);

    protected object InRound(Viewer viewer, RoundStage name, object stage) => new
    {
        name = StageName.Round,
        Deadline,
        roundState = new
        {
            side = viewer.Relative(fight.Round.Picker),
            fight.Bout.DrawPenalty,
            teammatesAttacks = fight.AttacksInfo(viewer.Side),
            opponentsAttacks = fight.AttacksInfo(viewer.OtherSide),
            stage = Json.Object(stage).With(new { name }),
        },
    };
}

/*
 * Announces a first bout or a rematch with its deadline, then starts the round with the bout's
 * first picker; a rematch gets 3.5 seconds instead of 5.
 */
namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>The countdown to a bout's first round.</summary>
public sealed class Introduction(Fight fight, bool isRematch) : Phase(fight, isRematch ? Pace.RematchCountdown : Pace.Introduction)
{
    internal override void Begin()
    {
        Fight.Tell(isRematch ? "beginRematch" : "beginFight", _ => new { Deadline });
        AtDeadline(() => Fight.BeginRound(Fight.Bout.FirstPicker));
    }

    internal override object Stage(Viewer viewer) => new { name = StageName.Begun, Deadline };
}

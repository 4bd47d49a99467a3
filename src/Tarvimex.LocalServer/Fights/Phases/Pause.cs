namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>Leaves the clients time to show what they were last told.</summary>
public sealed class Pause(Fight fight, double seconds, Action then) : Phase(fight, seconds)
{
    internal override void Begin() => AtDeadline(then);
}

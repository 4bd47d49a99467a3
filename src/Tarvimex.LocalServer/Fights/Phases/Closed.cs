namespace Tarvimex.LocalServer.Fights.Phases;

/// <summary>Nothing more will happen, and the seats are given up.</summary>
public sealed class Closed(Fight fight) : Phase(fight, seconds: 0)
{
    internal override void Begin() => Fight.Tell("sessionEnd", _ => new { });
}

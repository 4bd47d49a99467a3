namespace Tarvimex.LocalServer.Parties;

public sealed record ReadyCheckBegan(ReadyCheck Check);

/// <param name="Absent">The ids of those who refused, or who let the time run out.</param>
public sealed record ReadyCheckFailed(IReadOnlyList<string> Absent);

/// <summary>Two teams that are to fight as soon as every one of their players has confirmed.</summary>
public sealed class ReadyCheck(IReadOnlyList<ReadyCheck.Side> sides, bool isRanked, long deadline)
{
    public IReadOnlyList<Side> Sides => sides;

    public bool IsRanked => isRanked;

    public long Deadline => deadline;

    public HashSet<string> Ready { get; } = [];

    public IEnumerable<string> PlayerIds => sides.SelectMany(side => side.PlayerIds);

    /// <param name="PlayerIds">The leader's first.</param>
    public sealed record Side(string Name, IReadOnlyList<string> PlayerIds);
}

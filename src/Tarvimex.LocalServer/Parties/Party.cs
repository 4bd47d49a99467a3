namespace Tarvimex.LocalServer.Parties;

public sealed class Party
{
    public required string Id { get; init; }

    public required string Name { get; set; }

    /// <summary>Player ids, the leader's first.</summary>
    public List<string> Members { get; init; } = [];

    public string LeaderId => Members[0];
}

/// <summary>Announced after every change, once the members have been told. A party that has ended has no members left.</summary>
public sealed record PartyChanged(Party Party, IReadOnlyList<string> Joined, IReadOnlyList<string> Left);

namespace Tarvimex.LocalServer.Fights;

/// <summary>One side of a fight that is to start. It fights under a clan's emblem when all of its players are in that clan.</summary>
/// <param name="Players">One to five, the leader first.</param>
public sealed record Lineup(string Name, IReadOnlyList<Player> Players)
{
    public const int FewestInTeam = 2;
    public const int MostPlayers = 5;

    /// <summary>A side that has yet to be filled.</summary>
    public static Lineup Nobody { get; } = new("", []);

    public static Lineup Solo(Player player) => new(player.Name, [player]);

    /// <summary>Those who came first keep the lead and give the name.</summary>
    public Lineup JoinedBy(Lineup others) => Players.Count == 0 ? others : this with { Players = [.. Players, .. others.Players] };
}

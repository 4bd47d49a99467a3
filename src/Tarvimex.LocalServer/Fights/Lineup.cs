namespace Tarvimex.LocalServer.Fights;

/// <summary>One side of a fight that is to start. It fights under a clan's emblem when all of its players are in that clan.</summary>
/// <param name="Players">One to five, the leader first.</param>
public sealed record Lineup(string Name, IReadOnlyList<Player> Players)
{
    public const int MostPlayers = 5;

    public static Lineup Solo(Player player) => new(player.Name, [player]);
}

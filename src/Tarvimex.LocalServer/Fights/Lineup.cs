namespace Tarvimex.LocalServer.Fights;

/// <summary>One side of a fight that is to start.</summary>
/// <param name="Players">One to five, the leader first.</param>
/// <param name="Clan">The "clan" record that the side fights under, if any.</param>
public sealed record Lineup(string Name, IReadOnlyList<Player> Players, JsonObject? Clan = null)
{
    public const int MostPlayers = 5;

    public static Lineup Solo(Player player) => new(player.Name, [player]);
}

namespace Tarvimex.LocalServer.Players;

public static class PlayerTables
{
    /// <summary>The player's record in a table that holds one for each player, made on first use.</summary>
    public static T Of<T>(this Table<T> table, Player player) where T : class, new() => table.GetOrAdd(player.Id, () => new T());
}

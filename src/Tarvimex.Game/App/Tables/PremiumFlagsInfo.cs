/*
 * Loads premiumFlags.json as an array in file order and serves it through Flags, which is empty
 * until LoadData has run and is looked up anew at each read.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public static class PremiumFlagsInfo
{
    public static FlagInfo[] Flags => DataTable.Get<Table>().Flags;

    public static void LoadData() => DataTable.Load<Table>("premiumFlags.json");

    private sealed class Table
    {
        public FlagInfo[] Flags { get; set; } = [];
    }
}

public sealed class FlagInfo
{
    /// <summary>The name of the flag's sprite.</summary>
    public string Name { get; set; } = "";

    public Money Price { get; set; } = new();

    public string Link { get; set; } = "";
}

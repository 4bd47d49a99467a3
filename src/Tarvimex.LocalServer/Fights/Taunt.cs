namespace Tarvimex.LocalServer.Fights;

/// <summary>A row of taunts.json.</summary>
public sealed record Taunt(string Key, int Level, bool Free)
{
    public bool IsOpen(int level, bool purchased) => level >= Level && (Free || purchased);
}

public static class TauntsTable
{
    /// <summary>The packs by name: "PreFight", "MyTurn" and so on.</summary>
    public static Dictionary<string, Taunt[]> Taunts(this ServerContent content) =>
        content.Table<Dictionary<string, Taunt[]>>("taunts.json");
}

namespace Tarvimex.LocalServer.Inventory;

/// <summary>A chest, and what opening it pays.</summary>
public sealed record Consumable(string Name, int Level, Money Reward);

/// <summary>A player's items, by name.</summary>
public sealed class Belongings
{
    private const int FirstCells = 16;

    public List<string> Equipped { get; set; } = [];

    /// <summary>The storage cells, an even number of them; "" is an empty one.</summary>
    public List<string> Cells { get; set; } = [.. Enumerable.Repeat("", FirstCells)];

    public List<Consumable> Consumables { get; set; } = [];

    /// <summary>The "equipment" record.</summary>
    public object Info() => new { inventory = Cells, Equipped };
}

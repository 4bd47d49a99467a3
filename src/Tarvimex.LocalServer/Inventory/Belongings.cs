namespace Tarvimex.LocalServer.Inventory;

/// <summary>A chest, and what opening it pays.</summary>
public sealed record Consumable(string Name, int Level, Money Reward);

/// <summary>A player's items, by name.</summary>
public sealed class Belongings
{
    public const string Empty = "";

    private const int FirstCells = 16;

    public List<string> Equipped { get; set; } = [];

    /// <summary>The storage cells, an even number of them.</summary>
    public List<string> Cells { get; set; } = [.. Enumerable.Repeat(Empty, FirstCells)];

    /// <summary>The chest cells, an even number of them; an empty one is null.</summary>
    public List<Consumable?> Consumables { get; set; } = [];

    /// <summary>Puts an item in the given cell if that is empty, else in the first empty one. A full storage grows by a column.</summary>
    public void Store(string name, int preferredCell = 0)
    {
        if (!Cells.Contains(Empty))
            Cells.AddRange(Empty, Empty);
        Cells[Cells[preferredCell] == Empty ? preferredCell : Cells.IndexOf(Empty)] = name;
    }

    /// <summary>Takes an item away, whether it is stored or worn. False if the player has none.</summary>
    public bool Remove(string name)
    {
        var cell = name == Empty ? -1 : Cells.IndexOf(name);
        if (cell < 0)
            return Equipped.Remove(name);

        Cells[cell] = Empty;
        return true;
    }

    /// <summary>The "equipment" record.</summary>
    public object Info() => new { inventory = Cells, Equipped };
}

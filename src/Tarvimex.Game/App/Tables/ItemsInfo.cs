namespace Tarvimex.Game.App.Tables;

public static class ItemsInfo
{
    /// <summary>By name, in the order of the file.</summary>
    public static IReadOnlyDictionary<string, ItemData> Items => DataTable.Get<Table>().Items;

    /// <summary>The player level that each item level needs.</summary>
    public static IReadOnlyDictionary<int, int> ItemLevelPlayerLevelRestrictions => DataTable.Get<Table>().Restrictions;

    public static void LoadData()
    {
        var table = new Table();
        Application.Current.Register(table);

        var file = DataTable.Read<SerializedItemsData>("items.json");
        foreach (var item in file.Items)
            table.Items.Add(item.Name, item);
        foreach (var restriction in file.LevelRestrictions)
            table.Restrictions.Add(restriction.ItemLevel, restriction.PlayerLevel);
    }

    public static ItemData GetItemInfo(string itemName) => Items[itemName];

    public static bool IsDefault(string itemName) => Items[itemName].Default;

    /// <summary>The names of a character's starting outfit.</summary>
    public static string[] GetDefaultItems(Character character) =>
        [.. Items.Values.Where(item => item.Character == character).Select(item => item.Name)];

    /// <summary>What the shop sells for one skill.</summary>
    public static List<ItemData> GetNotDefaultCategoryItems(int skill) =>
        [.. Items.Values.Where(item => item.Skill == skill && !item.Default)];

    /// <summary>Whether the item has the highest level of its skill and slot.</summary>
    public static bool IsLast(ItemData item) =>
        !Items.Values.Any(other => other.Skill == item.Skill && other.BodyPart == item.BodyPart && other.Level > item.Level);

    private sealed class Table
    {
        public OrderedDictionary<string, ItemData> Items { get; } = [];

        public Dictionary<int, int> Restrictions { get; } = [];
    }

    private sealed class SerializedItemsData
    {
        public ItemData[] Items { get; set; } = [];

        public ItemLevelRestriction[] LevelRestrictions { get; set; } = [];
    }

    private sealed record ItemLevelRestriction(int ItemLevel, int PlayerLevel);
}

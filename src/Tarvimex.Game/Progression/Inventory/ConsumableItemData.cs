using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>A chest, which a player of <paramref name="Level"/> can open.</summary>
/// <param name="Name">Also the key of its text and the name of its pictures.</param>
public sealed record ConsumableItemData(string Name, int Level, Money Reward)
{
    /// <summary>One entry for each slot; an empty slot is null.</summary>
    public static ConsumableItemData?[] Parse(JsonArray array) =>
        [.. array.Select(slot => slot is JsonObject chest ? Parse(chest) : null)];

    private static ConsumableItemData Parse(JsonObject chest) =>
        new(chest["name"].Text() ?? "", chest["level"].Int(), Money.Parse(chest["reward"].Object()));
}

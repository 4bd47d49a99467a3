/*
 * Holds the item content and the rules drawn from it: which items exclude each other, which make
 * up a character's outfit, and what player level an item asks for.
 */
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Inventory;

public enum BodyPart
{
    /// <summary>
    /// Numbering starts at 1, so an unset value of 0 matches no part.
    /// </summary>
    Head = 1,
    LeftHand,
    RightHand,
    TwoHanded,
    Legs,
}

/// <param name="Character">Whose starting outfit it is; -1 for the shop's items.</param>
public sealed record Item(
    string Name,
    BodyPart BodyPart,
    int Level,
    Skill Skill,
    int Value,
    PricePair Price,
    PricePair SellPrice,
    int Character,
    bool Default)
{
    /// <summary>The two cannot be worn together.</summary>
    public bool Displaces(Item other) =>
        BodyPart == other.BodyPart || Fills(BodyPart, other.BodyPart) || Fills(other.BodyPart, BodyPart);

    /// <summary>
    /// The "or" belongs to the pattern, so both hands are tested against a two-handed part alone.
    /// Displaces asks in both directions; a left-hand and a right-hand item go together.
    /// </summary>
    private static bool Fills(BodyPart part, BodyPart hand) =>
        part == BodyPart.TwoHanded && hand is BodyPart.LeftHand or BodyPart.RightHand;
}

public sealed record LevelRestriction(int ItemLevel, int PlayerLevel);

/// <summary>items.json.</summary>
public sealed record ItemsTable(Item[] Items, LevelRestriction[] LevelRestrictions)
{
    /// <summary>
    /// Names must be unique, since a duplicate makes ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, Item> _byName = Items.ToDictionary(item => item.Name);

    public Item? Find(string name) => _byName.GetValueOrDefault(name);

    public IEnumerable<Item> OutfitOf(int character) => Items.Where(item => item.Character == character);

    /// <summary>
    /// An item level without a row asks only for player level 1.
    /// </summary>
    public int PlayerLevelFor(Item item) =>
        LevelRestrictions.FirstOrDefault(row => row.ItemLevel == item.Level)?.PlayerLevel ?? 1;
}

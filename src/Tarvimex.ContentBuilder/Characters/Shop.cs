/*
 * Loads the items table and rejects it at the first entry that breaks a rule, so callers of Read
 * get only a table that passed. Each item is checked against its art file, the other items and the
 * level restrictions; a flag read from the art is then added to every row.
 */
namespace Tarvimex.ContentBuilder.Characters;

/// <summary>The hand-written part of the items table.</summary>
public sealed record Shop(IReadOnlyList<ItemRow> Items, IReadOnlyList<Shop.Restriction> LevelRestrictions)
{
    public const string Folder = "content/items";
    public const string File = $"{Folder}/items.json";

    public static string ArtFile(ItemRow item) => $"{Folder}/{item.Name}.svg";

    public static Shop Read(Sources sources)
    {
        var shop = sources.Json<Shop>(File);
        foreach (var item in shop.Items)
        {
            if (shop.ProblemWith(item, sources) is { } problem)
                throw new ContentException(File, item.Name, problem);
        }

        if (shop.LevelRestrictions.CountBy(r => r.ItemLevel).Any(level => level.Value > 1))
            throw new ContentException(File, "levelRestrictions", "name an item level twice");

        // Opens each art file, which the loop above has already found to exist.
        var items = shop.Items.Select(item => item with { HasMirror = ItemArt.HasMirror(sources.Xml(ArtFile(item))) });
        return shop with { Items = [.. items] };
    }

    private string? ProblemWith(ItemRow item, Sources sources)
    {
        if (!item.Name.Contains('-'))
            return "is not of the form textKey-suffix";
        if (!Enum.IsDefined(item.BodyPart) || item.Skill is < 0 or > 7)
            return "has an unknown body part or skill";
        if (!sources.Exists(ArtFile(item)))
            return $"has no sprite: {ArtFile(item)} is missing";
        // The item counts itself here, so one match is normal and two mean a clash.
        if (Items.Count(other => other.Name == item.Name || other.SpriteName == item.SpriteName) > 1)
            return $"shares its name or its sprite {item.SpriteName} with another item";

        // Each item needs its predecessor in the same skill and body part: level 3 asks for a 2,
        // whose own check asks for a 1. Levels 1 and 3 alone fail at 3.
        var chain = Items.Where(other => other.Skill == item.Skill && other.BodyPart == item.BodyPart);
        if (item.Level != 1 && !chain.Any(other => other.Level == item.Level - 1))
            return "does not continue a chain that starts at level 1";
        if (!LevelRestrictions.Any(restriction => restriction.ItemLevel == item.Level))
            return "has a level without a restriction";
        return null;
    }

    public sealed record Restriction(int ItemLevel, int PlayerLevel);
}

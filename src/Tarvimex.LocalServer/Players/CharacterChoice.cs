namespace Tarvimex.LocalServer.Players;

/// <summary>A character with three different categories, the strong ones including the character's own.</summary>
public sealed record CharacterChoice(int Character, string[] Strong, string Weak)
{
    /// <summary>Reads "character" and "categories" (strong, strong, weak). The caller checks who may take it.</summary>
    public static CharacterChoice Read(Argument record)
    {
        var character = record["character"].Int(0, Characters.Count - 1);
        string[] categories = [.. record["categories"].Items().Select(category => category.OneOf(Characters.Categories))];
        if (categories.Length != 3 || categories.Distinct().Count() != 3)
            throw new BadCallException();
        if (!Characters.CategoriesOf(character).All(categories[..2].Contains))
            throw new BadCallException();

        return new CharacterChoice(character, categories[..2], categories[2]);
    }

    /// <summary>Fills up the character's own categories at random.</summary>
    public static CharacterChoice Draw(int character, Random random)
    {
        string[] shuffled = [.. Characters.Categories];
        random.Shuffle(shuffled);
        string[] categories = [.. Characters.CategoriesOf(character).Union(shuffled)];
        return new CharacterChoice(character, categories[..2], categories[2]);
    }
}

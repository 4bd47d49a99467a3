namespace Tarvimex.LocalServer.Players;

/// <summary>A character with different categories, the strong ones including the character's own.</summary>
public sealed record CharacterChoice(int Character, string[] Strong, string Weak)
{
    /// <summary>Reads "character" and "categories" (the strong ones, then the weak). The caller checks who may take it.</summary>
    /// <param name="strongCount">A reborn player has only one.</param>
    public static CharacterChoice Read(Argument record, int strongCount = 2)
    {
        var character = record["character"].Int(0, Characters.Count - 1);
        string[] categories = [.. record["categories"].Items().Select(category => category.OneOf(Characters.Categories))];
        if (categories.Length != strongCount + 1 || categories.Distinct().Count() != categories.Length)
            throw new BadCallException();
        if (!Characters.CategoriesOf(character).All(categories[..^1].Contains))
            throw new BadCallException();

        return new CharacterChoice(character, categories[..^1], categories[^1]);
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

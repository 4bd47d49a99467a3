namespace Tarvimex.LocalServer.Players;

/// <summary>The playable characters by number: the standard ones, then the reborn, then the premium.</summary>
public static class Characters
{
    public const int FirstReborn = 15;
    public const int FirstPremium = 25;
    public const int Count = 29;

    /// <summary>The five categories, in the order of every array that is indexed by category.</summary>
    public static IReadOnlyList<string> Categories { get; } = ["history", "geography", "art", "sport", "science"];

    private static readonly string[][] Pairs =
        [.. Categories.SelectMany((first, index) => Categories.Skip(index + 1).Select(second => new[] { first, second }))];

    public static int IndexOfCategory(string key) => Categories.Index().First(category => category.Item == key).Index;

    /// <summary>The first ten have a pair each, the next fifteen have one in turn, and premium characters have none.</summary>
    public static IReadOnlyList<string> CategoriesOf(int character) => character switch
    {
        < 10 => Pairs[character],
        < FirstPremium => [Categories[character % Categories.Count]],
        _ => [],
    };
}

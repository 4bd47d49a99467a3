namespace Tarvimex.Game.App;

public static class CategoriesInfo
{
    private const int FirstSingleCategoryCharacter = (int)Character.Solvane;
    private const int LastSingleCategoryCharacter = (int)Character.Oxa;

    /// <summary>The five categories in index order.</summary>
    public static IReadOnlyList<Category> All { get; } = Enum.GetValues<Category>();

    private static readonly Dictionary<string, int> IndexByKey = All.ToDictionary(c => c.StringValue(), c => c.IntValue());

    // Characters 0 to 9 stand for these pairs, in this order.
    private static readonly Category[][] Pairs =
        [.. All.SelectMany(first => All.Where(second => second > first).Select(second => new[] { first, second }))];

    public static int CategoriesCount() => All.Count;

    public static int GetCategoryIndexByKey(string key) => IndexByKey[key];

    public static bool IsKnown(string key) => IndexByKey.ContainsKey(key);

    /// <summary>For what the servers send, which is looked up later by <see cref="GetCategoryIndexByKey"/>.</summary>
    /// <exception cref="FormatException">The key is no category's, and read where a bad packet drops the connection.</exception>
    public static string Known(string key) =>
        IsKnown(key) ? key : throw new FormatException("A category that the game does not know was expected to be one.");

    /// <summary>A character's own categories; none for the premium characters and the tutor.</summary>
    public static Category[] GetCategoriesByCharacter(int character) => character switch
    {
        >= 0 and < FirstSingleCategoryCharacter => [.. Pairs[character]],
        >= FirstSingleCategoryCharacter and <= LastSingleCategoryCharacter => [All[character % All.Count]],
        _ => [],
    };
}

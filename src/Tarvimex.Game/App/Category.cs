namespace Tarvimex.Game.App;

[Flags]
public enum Category
{
    History = 1,
    Geography = 2,
    Art = 4,
    Sport = 8,
    Science = 16,
}

public static class CategoryExtensions
{
    private static readonly string[] Keys = ["history", "geography", "art", "sport", "science"];

    /// <summary>The category's key, in messages and in the texts alike.</summary>
    public static string StringValue(this Category category) => Keys[category.IntValue()];

    /// <summary>The category's place in arrays that have one slot for each.</summary>
    public static int IntValue(this Category category) =>
        Enum.IsDefined(category)
            ? BitOperations.Log2((uint)category)
            : throw new ArgumentOutOfRangeException(nameof(category), category, null);
}

namespace Tarvimex.Game.App;

/// <summary>A team's strong and weak categories, by their keys.</summary>
public sealed class CategoriesData(string[] strongCategories, string weakCategory)
{
    public CategoriesData() : this([], "")
    {
    }

    public string[] StrongCategories { get; set; } = strongCategories;

    public string WeakCategory { get; set; } = weakCategory;

    /// <exception cref="FormatException">A category is unknown.</exception>
    public static CategoriesData ParseCategories(JsonObject data) => new(
        [.. data["strong"].Texts().Select(CategoriesInfo.Known)],
        data["weak"].Text() is { } weak ? CategoriesInfo.Known(weak) : "");
}

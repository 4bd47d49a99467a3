using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Registration;

public enum CategorySelectionStep
{
    ChoosingFirstCategory,
    ChoosingSecondCategory,
    ChoosingWeakCategory,
    ChoosingIsOver,
}

public enum CategoryType
{
    Strong,
    Weak,
}

/// <summary>The picks so far, in the order made. The last one of a full set is the weak one.</summary>
/// <param name="categoriesToPickCount">3, or 2 for a reborn character, which has one strong category.</param>
public sealed class CategoryPickingState(int categoriesToPickCount, params Category[] pickedCategories)
{
    public CategoryPickingState CategoryPicked(Category category) => new(categoriesToPickCount, [.. pickedCategories, category]);

    public Category[] GetPickedCategories() => [.. pickedCategories];

    /// <summary>None for a category that is not picked.</summary>
    public CategoryType? TypeOf(Category category) => Array.IndexOf(pickedCategories, category) switch
    {
        < 0 => null,
        var index => index == categoriesToPickCount - 1 ? CategoryType.Weak : CategoryType.Strong,
    };

    public CategorySelectionStep GetStep() => (categoriesToPickCount - pickedCategories.Length) switch
    {
        <= 0 => CategorySelectionStep.ChoosingIsOver,
        1 => CategorySelectionStep.ChoosingWeakCategory,
        _ when pickedCategories.Length == 0 => CategorySelectionStep.ChoosingFirstCategory,
        _ => CategorySelectionStep.ChoosingSecondCategory,
    };
}

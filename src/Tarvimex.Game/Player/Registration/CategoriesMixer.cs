using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Registration;

/// <summary>The five category buttons, in slots from top to bottom.</summary>
public sealed class CategoriesMixer : Node
{
    private const float SlotHeight = 128;

    private readonly List<Category> _currentCategoriesOrder = [.. CategoriesInfo.All];
    private readonly Node _categoriesWall;

    /// <param name="categoriesWall">Shown while buttons move, to keep taps away.</param>
    public CategoriesMixer(Node categoriesWall)
    {
        _categoriesWall = categoriesWall;
        Buttons = [.. CategoriesInfo.All.Select((category, slot) => Add(new CategoryButton(category).At(0, SlotY(slot))))];
    }

    /// <summary>In category order, wherever they stand.</summary>
    public IReadOnlyList<CategoryButton> Buttons { get; }

    /// <summary>The categories in between move up or down by one slot to make room.</summary>
    public void MoveCategoryToPosition(Category category, int slot, bool immediately)
    {
        Log.Info($"MOVE CATEGORY {category.StringValue()} TO POSITION {slot}");
        if (_currentCategoriesOrder[slot] == category)
            return;

        _currentCategoriesOrder.Remove(category);
        _currentCategoriesOrder.Insert(slot, category);
        Buttons[category.IntValue()].BringToFront();
        foreach (var (index, shown) in _currentCategoriesOrder.Index())
        {
            Place(Buttons[shown.IntValue()], SlotY(index), immediately);
            Log.Info($"CAT: {shown.StringValue()}");
        }
    }

    private static float SlotY(int slot) => (2 - slot) * SlotHeight;

    private void Place(CategoryButton button, float y, bool immediately)
    {
        if (immediately || button.Y == y)
        {
            button.Y = y;
            return;
        }

        _categoriesWall.Active = true;
        button.Move(button.Y, y, () => _categoriesWall.Active = false);
    }
}

/*
 * Draws one category as an icon disc with a caption and a tag, and changes its look with the pick.
 * ShowPick only recolours and labels it; CategoryMenuController decides whether it can be pressed,
 * and CategoriesMixer where it stands, sliding it there through Move.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Registration;

/// <summary>A category to pick. Once picked it takes the colour of the pick and says which kind it is.</summary>
public sealed class CategoryButton : ChoiceButton
{
    private const float MoveSpeed = 3.5f;

    private readonly Label _kind = Ui.Label(size: Theme.SmallFont).Colored(Color.White).Stretched(left: 12, right: 12);
    private readonly Shape _tag = Ui.Pill(Theme.Ink).Sized(176, 54).Hidden();
    private Routine? _move;

    public CategoryButton(Category category)
        : base(category.Icon())
    {
        (Category, GreysWhenDisabled, Width) = (category, false, 752);
        (Disc.Color, Disc.BorderColor, Disc.BorderWidth) = (category.Tint().Lighter(0.8f), category.Tint(), 4);
        Caption.Localized(category.StringValue());
        Cells.Add(_tag.Containing(_kind));
    }

    public Category Category { get; }

    /// <param name="type">None while it is not picked.</param>
    public void ShowPick(CategoryType? type)
    {
        _tag.Active = type is not null;
        Color = type switch
        {
            CategoryType.Strong => OurColors.Yellow,
            CategoryType.Weak => OurColors.Blue,
            _ => Theme.Paper,
        };
        // Without a pick this sets the strong text, which does not show because the tag around it
        // is hidden.
        _kind.Localized(type == CategoryType.Weak ? "weakPick" : "strongPick");
    }

    public void Move(float startY, float targetY, Action callback)
    {
        // Two running tweens would both set Y and pull the button towards different slots.
        _move?.Stop();
        _move = Tween(MoveSpeed, t => Y = float.Lerp(startY, targetY, t), callback);
    }
}

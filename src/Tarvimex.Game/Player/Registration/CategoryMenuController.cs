/*
 * Runs the screen on which categories are picked one by one, kept as a stack of
 * CategoryPickingState objects that are not changed once made. SetupCats pushes the first state, a
 * press on a category pushes one with a further pick, and Back pops one; SetState then redraws the
 * buttons, their order, the hint and the OK button from the top state. SetupCats has to run before
 * any category is pressed, since the press builds on the top of the stack.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Player.Registration;

/// <summary>Picks a character's strong and weak categories. Back undoes one pick at a time.</summary>
public sealed class CategoryMenuController : Behaviour
{
    private const float ColumnX = 330;

    // The panel and the button under it are 890 high, centred; the lowest screens shrink them a little.
    private const float ColumnY = 5;
    /// <summary>
    /// The panel's top is at 5 + 52 + 776 / 2 = 445 and the button's bottom at 5 - 402 - 96 / 2 =
    /// -445, so a change to either size or place changes this too.
    /// </summary>
    private const float ColumnReach = 445;

    private readonly Stack<CategoryPickingState> _categoryPickingStates = new();
    private readonly Sapion _sapion = new Sapion().Standing(Anchor.Center, -450, -410, 0.95f);
    private readonly Node _wall = new Node { CatchesInput = true }.Stretched().Hidden();
    private readonly ActionButton _okButton = new ActionButton(Theme.Green, Texts.Get("ok")).Sized(360, 96).At(ColumnX, ColumnY - 402).Hidden();
    private readonly CategoriesMixer _mixer;
    private readonly CategoryPickingHelper _helper;
    private readonly Node _menu;
    private readonly CategoryMenuTutorial _categoryMenuTutorial;

    private CategoryMenuController()
    {
        var hint = Ui.Label(size: Theme.HeadingFont).Colored(Color.White).Rich().AlongTop(80, below: 22, sides: 30);
        _helper = hint.Attach(new CategoryPickingHelper(hint));
        _mixer = new CategoriesMixer(_wall).At(ColumnX, ColumnY + 10);
        foreach (var button in _mixer.Buttons)
            button.Clicked += () => CategoryButton(button.Category);

        var column = Ui.Layer(
            Ui.Panel(Theme.Ink, 48).Sized(820, 776).At(ColumnX, ColumnY + 52).Containing(hint),
            _mixer,
            _okButton.OnClick(OkButton)).With(new HeightFit(ColumnReach));
        _menu = Ui.Layer(
            column,
            RoundButton.Back().OnClick(BackButton),
            _wall);
        _categoryMenuTutorial = new CategoryMenuTutorial(_menu, _sapion);
    }

    public Action? SelectionCancelationHandler { get; set; }

    /// <summary>Gets the strong categories, then the weak one.</summary>
    public Action<Category[]>? CategoriesSelectedHandler { get; set; }

    public static Node Build()
    {
        var menu = new CategoryMenuController();
        return Ui.Layer(Ui.Backdrop(Art.Get("loginBackground")), menu._sapion, menu._menu, menu._categoryMenuTutorial).With(menu);
    }

    /// <param name="character">The character being changed to, whose own categories are fixed; the tutor for a registration.</param>
    public void SetupCats(Character character)
    {
        // The character's own categories count as the first picks. With two of them out of three,
        // GetStep sees 3 - 2 = 1 left and asks for the weak one at once.
        var state = new CategoryPickingState(PicksFor(character), CategoriesInfo.GetCategoriesByCharacter((int)character));
        _categoryPickingStates.Push(state);
        SetState(state, isInitialState: true);
        if (character == Character.Orsel)
            _categoryMenuTutorial.BeginTutorial();
        else
            _sapion.SetSapion(ItemsInfo.GetDefaultItems(character), character);
    }

    private static int PicksFor(Character character)
    {
        // For a premium character the player decides, by having been reborn or being so now; for
        // the others the character itself does. Without a GameController neither pattern matches,
        // which gives 3.
        var isReborn = SapionesInfo.IsPremium(character)
            ? GameController.Instance is { MyPlayerContext.Reborn: true } or { IsReborning: true }
            : SapionesInfo.IsReborned(character);
        return isReborn ? 2 : 3;
    }

    private void CategoryButton(Category category)
    {
        _categoryPickingStates.Push(_categoryPickingStates.Peek().CategoryPicked(category));
        SetState(_categoryPickingStates.Peek(), isInitialState: false);
    }

    private void BackButton()
    {
        // The first state stays on the stack, because it holds the fixed categories and the next
        // pick is built from it.
        if (_categoryPickingStates.Count <= 1)
        {
            SelectionCancelationHandler?.Invoke();
            return;
        }

        _categoryPickingStates.Pop();
        SetState(_categoryPickingStates.Peek(), isInitialState: false);
    }

    private void OkButton()
    {
        // Checked before the menu is locked, or a press without a handler would leave the player
        // on a dead screen.
        if (CategoriesSelectedHandler is null)
            return;

        // The picks are handed over once, however often the player presses before the scene goes.
        _menu.Interactable = false;
        CategoriesSelectedHandler(_categoryPickingStates.Peek().GetPickedCategories());
    }

    private void SetState(CategoryPickingState state, bool isInitialState)
    {
        var step = state.GetStep();
        var isOver = step == CategorySelectionStep.ChoosingIsOver;
        foreach (var button in _mixer.Buttons)
        {
            var type = state.TypeOf(button.Category);
            button.ShowPick(type);
            // A picked category cannot be pressed again, so it enters the picks only once, and a
            // full set takes no more.
            button.Interactable = type is null && !isOver;
        }

        foreach (var (index, category) in state.GetPickedCategories().Index())
        {
            // Strong picks fill the slots from the top in the order made, and the weak one goes to
            // the last: three picks stand in slots 0, 1 and 4. A pick undone by Back is not moved
            // home; it stays until another category pushes it away.
            var slot = state.TypeOf(category) == CategoryType.Weak ? _mixer.Buttons.Count - 1 : index;
            _mixer.MoveCategoryToPosition(category, slot, immediately: isInitialState);
        }

        _okButton.Active = isOver;
        // The helper would answer ChoosingIsOver with the weak category's text, so it is asked
        // only while a pick is due.
        if (!isOver)
            _helper.FadeChoosingCatHint(CategoryPickingHelper.GetChoosingCatHint(step));
    }
}

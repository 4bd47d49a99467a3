/*
 * Runs the picking of a category and, when one is offered, a subcategory. Init lays out and tints
 * the buttons for a round and fades the panel in. A tap dims the buttons and goes to the server,
 * or in the tutorial raises an event, while CategorySelected and SubcategorySelected mark the pick
 * that is passed in. CategorySelected also unfolds the subcategories when it gets at least two
 * names. Init must run first, since the handlers read the fight, the scene and the target that it
 * stores.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Fight;

/// <summary>What the category panel needs of the fight scene.</summary>
public interface ICountdownHost
{
    PlayerProgress GetLeftPlayerProgressBar();

    /// <summary>
    /// Called once the server has accepted the player's own subcategory, and only if the panel is
    /// still shown by then.
    /// </summary>
    void CountdownSubcategorySelectedByPlayer();
}

/// <summary>
/// The panel on which one side picks a category and then perhaps a subcategory. The categories are marked by what they are to
/// the target, the side that does not pick: its strong ones gold and on top, its weak one blue and last.
/// </summary>
public sealed class Countdown : FadingPanel
{
    private const float TopY = 160;
    private const float Step = 124;
    private const float PromptY = TopY + 90;
    /// <summary>
    /// The lower edge of a fifth row: its centre is at 160 - 4 * 124 = -336, and half of a button's
    /// height of 112 below that is -392.
    /// </summary>
    private const float Bottom = TopY - (Step * 4) - 56;
    private const int OtherButton = 2;
    /// <summary>
    /// What the server is sent for the "other" choice, which stands on the button with index 2.
    /// </summary>
    private const int OtherSubcategory = -1;

    /// <summary>
    /// A button's place in this array is its category's index, which is also what the server is
    /// sent, so sorting moves only the buttons' Y and never the array.
    /// </summary>
    private readonly PickButton[] _categoryButtons = [.. CategoriesInfo.All.Select(BuildCategoryButton)];
    private readonly PickButton[] _subcategoryButtons = [new(), new(), new()];
    private readonly Label _selectedCategory = Ui.Label(size: Theme.TitleFont).Outlined().Fitted(maxWidth: 800);
    private readonly Label _prompt = Ui.Label(size: Theme.HeadingFont).Outlined().Fitted(maxWidth: 700).At(0, PromptY);
    private readonly Node _categories;
    private readonly Node _subcategories;
    private FightComponent _fight = null!;
    private ICountdownHost _scene = null!;
    private Routine? _unfolding;
    /// <summary>
    /// The target's strong categories followed by its weak one. It must not be empty once Init has
    /// run, as the sorting takes its last entry.
    /// </summary>
    private int[] _target = [];
    private bool _isMyTurn;

    public Countdown()
    {
        _categories = Body.Add(Ui.Layer(_categoryButtons.Select((button, i) => button.OnClick(() => ChooseCategory(i)))));
        _categories.Add(_prompt);
        _subcategories = Body.Add(Ui.Layer(
            _subcategoryButtons.Select((button, i) => button.At(0, TopY - (Step * (i + 1))).OnClick(() => ChooseSubcategory(i)))));
        Body.Add(_selectedCategory);
    }

    /// <summary>Stands in for the call to the server in the tutorial fight.</summary>
    public event Action? TutorialCategoryChosen;

    /// <summary>By category index.</summary>
    public IReadOnlyList<PickButton> CategoryButtons => _categoryButtons;

    public IReadOnlyList<PickButton> SubcategoryButtons => _subcategoryButtons;

    private bool IsTutorial => _fight.FightType == FightType.Tutorail;

    /// <summary>Other members of a team only suggest.</summary>
    private bool Decides => !_fight.IsGroupFight() || _fight.Team1.AmILeader();

    /// <param name="leftCategories">A side's strong categories and then its weak one, as indexes.</param>
    public void Init(FightComponent fightComponent, ICountdownHost scene, int[] leftCategories, int[] rightCategories, Action? opened)
    {
        (_fight, _scene) = (fightComponent, scene);
        _isMyTurn = _fight.IsMyTurn;
        // Set before SetCategories and the sorting below, which both read it. On my turn the
        // target is the right side, otherwise the left.
        _target = _isMyTurn ? rightCategories : leftCategories;
        MusicManager.Instance.StartRound();

        // An unfolding left from an earlier pick would go on changing the opacities that are reset
        // here.
        _unfolding?.Stop();
        (_categories.Opacity, _categories.Interactable, _categories.BlocksInput) = (1, true, true);
        _selectedCategory.Active = _subcategories.Active = false;
        _scene.GetLeftPlayerProgressBar().DeactivateFireStrongAttack();
        _prompt.Active = !_fight.IsWatching;
        _prompt.Text = Texts.Get(!_isMyTurn ? "opponentPicksCategory" : Decides ? "yourTurnToPick" : "suggestCategory");
        SetCategories();
        PlaceCategoriesInSortedOrderByStrength();
        Fade(0, 1, opened);
    }

    /// <summary>
    /// The top edge is the prompt's centre plus three quarters of its font size, so the prompt is
    /// counted in the height that must fit.
    /// </summary>
    protected override void Arrange() => FightColumn.Fit(Body, PromptY + (Theme.HeadingFont * 0.75f), Bottom);

    public void Close(Action? closed) => Fade(1, 0, () =>
    {
        _scene.GetLeftPlayerProgressBar().DeactivateFireStrongAttack();
        closed?.Invoke();
    });

    /// <summary>
    /// With null or fewer than two names, the pick is only marked and no subcategories open. Names
    /// after the second are ignored, because the third button is the "other" choice.
    /// </summary>
    public void CategorySelected(int category, string[]? subcategories)
    {
        if (!IsTutorial)
            Deactivate(_categories, _categoryButtons);
        ShowPick(_categoryButtons, category);
        if (subcategories is [var first, var second, ..] && _categoryButtons.ElementAtOrDefault(category) is { } picked)
            ShowSubcategories(picked, [first, second, Texts.Get("otherSubcategory")]);
    }

    /// <summary>
    /// Takes the server's numbering: 0 and 1 are the buttons' own indexes, while -1 is turned into
    /// button 2.
    /// </summary>
    public void SubcategorySelected(int subcategory)
    {
        Deactivate(_subcategories, _subcategoryButtons);
        ShowPick(_subcategoryButtons, subcategory == OtherSubcategory ? OtherButton : subcategory);
    }

    /// <summary>
    /// An index outside the categories is ignored, and the button itself stops adding portraits
    /// after two.
    /// </summary>
    public void CategoryVoted(int catIndex, Character character) =>
        _categoryButtons.ElementAtOrDefault(catIndex)?.AddVote(SapionesInfo.GetSapionIcon(character));

    public void CountdownEnded() => Deactivate(_categories, _categoryButtons);

    private static PickButton BuildCategoryButton(Category category) =>
        new PickButton(category.Icon()).Set(button => button.Label.Localized(category.StringValue()));

    private static void Deactivate(Node group, PickButton[] buttons)
    {
        group.Interactable = false;
        Array.ForEach(buttons, button => button.IsDimmed = true);
    }

    /// <summary>
    /// Clears the mark of the other buttons as well, so an index that matches no button leaves none
    /// marked.
    /// </summary>
    private static void ShowPick(PickButton[] buttons, int picked)
    {
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Mark = i == picked ? PickMark.Picked : PickMark.None;
    }

    /// <summary>
    /// The weak category is tested before the strong ones, so one that is listed as both turns
    /// blue. In the tutorial nothing is tinted while the opponent picks.
    /// </summary>
    private Color TintOf(int category) =>
        !_target.Contains(category) || (IsTutorial && !_isMyTurn) ? Theme.Paper
        : category == _target[^1] ? OurColors.Blue
        : OurColors.Yellow;

    private void SetCategories()
    {
        for (var i = 0; i < _categoryButtons.Length; i++)
            _categoryButtons[i].Reset(TintOf(i));

        if (!_isMyTurn || _fight.IsWatching)
        {
            // Must come after the Reset calls above, which clear the dimming.
            Deactivate(_categories, _categoryButtons);
        }
        else if (_fight.IsGroupFight() && _target is [var onlyStrong, _])
        {
            // Reached only in a team fight on my turn when the target has exactly one strong
            // category, so that its list has two entries.
            _categoryButtons[onlyStrong].Fire.Active = true;
            _scene.GetLeftPlayerProgressBar().ActivateFireStrongAttack();
        }
    }

    private void PlaceCategoriesInSortedOrderByStrength()
    {
        // Strong ones first, then the untinted, then the weak one. With five categories and a
        // target of [3, 1] the order is 3, 0, 2, 4, 1, so category 3 stands at 160 and category 1
        // at -336. Distinct keeps the first place of a repeated index.
        int[] order = [.. _target[..^1], .. Enumerable.Range(0, _categoryButtons.Length).Except(_target), _target[^1]];
        foreach (var (place, category) in order.Distinct().Index())
            _categoryButtons[category].Y = TopY - (Step * place);
    }

    private void ChooseCategory(int category)
    {
        Analytics.Report("FightCategorySelect", ("Index", category));
        // Done before the request is sent, so that a second tap can't send another while the
        // answer is awaited.
        Deactivate(_categories, _categoryButtons);
        if (Decides)
            _categoryButtons[category].Mark = PickMark.Tapped;

        if (IsTutorial)
        {
            TutorialCategoryChosen?.Invoke();
            return;
        }

        FightServerConnectionController.Instance.CategorySelect(category, (_, error) =>
        {
            if (error is not null)
                Log.Error("CategorySelect failed!");
        });
    }

    private void ShowSubcategories(PickButton category, string[] names)
    {
        foreach (var (button, name) in _subcategoryButtons.Zip(names))
        {
            button.Reset(Color.Lerp(Theme.Paper, category.Tint, category.Tint == Theme.Paper ? 0 : 0.35f));
            button.Label.Text = name;
        }

        // An earlier round may have left the group disabled. It is enabled here and then disabled
        // again for those who may not choose.
        _subcategories.Interactable = true;
        if (!_isMyTurn || !Decides || _fight.IsWatching)
            Deactivate(_subcategories, _subcategoryButtons);

        (_selectedCategory.Text, _selectedCategory.Color) = (category.Label.Text, category.Tint.Lighter(0.55f));
        (_categories.Interactable, _categories.BlocksInput) = (false, false);
        _unfolding?.Stop();

        // A panel that is not up, as when the fight is joined again at this point, shows the pick as the unfolding ends.
        if (IsShown)
            _unfolding = StartRoutine(SelectedCategoryAnimation(category.Y));
        else
            ShowUnfolded();
    }

    private void ShowUnfolded()
    {
        (_selectedCategory.Active, _selectedCategory.Y, _selectedCategory.Opacity) = (true, TopY, 1);
        (_categories.Opacity, _subcategories.Active, _subcategories.Opacity) = (0, true, 1);
    }

    /// <summary>
    /// The category's name appears at the tapped button's height while the buttons fade, then
    /// slides to the top row. The subcategories are activated only after that, since their rows
    /// start one step below it.
    /// </summary>
    private IEnumerator<Wait> SelectedCategoryAnimation(float startY)
    {
        (_selectedCategory.Active, _selectedCategory.Y) = (true, startY);
        yield return Wait.Tween(AnimationSpeed, t => (_categories.Opacity, _selectedCategory.Opacity) = (1 - t, t));
        yield return Wait.Tween(AnimationSpeed, t => _selectedCategory.Y = float.Lerp(startY, TopY, t));
        _subcategories.Active = true;
        yield return Wait.Tween(AnimationSpeed, t => _subcategories.Opacity = t);
    }

    private void ChooseSubcategory(int button)
    {
        Deactivate(_subcategories, _subcategoryButtons);
        _subcategoryButtons[button].Mark = PickMark.Tapped;
        // The callback can come after the panel has closed, so the pick is shown only while
        // IsShown holds. It marks by button index, not by the number sent.
        FightServerConnectionController.Instance.SubcategorySelect(button == OtherButton ? OtherSubcategory : button, (_, error) =>
        {
            if (error is not null)
            {
                Log.Error("SubcategorySelect failed!");
            }
            else if (IsShown)
            {
                ShowPick(_subcategoryButtons, button);
                _scene.CountdownSubcategorySelectedByPlayer();
            }
        });
    }
}

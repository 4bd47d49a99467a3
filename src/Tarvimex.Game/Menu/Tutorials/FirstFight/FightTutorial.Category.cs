using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Tutorials.FirstFight;

// The first lesson: the category decides how hard a won round hits.
public sealed partial class FightTutorial
{
    private Routine? _attackPops;

    private Node LessonCategory => _categories[FightTutorialComponent.LessonCategory.IntValue()];

    public void CategoryChosen()
    {
        RemoveTap();

        // The pick marks the attacks by their size, which a late pop would undo.
        _attackPops?.Stop();
        _tutorialPanel.BringAllObjectsBack();
        _round.Interactable = false;
        GotIt();
    }

    private void OpenCategories()
    {
        _fightTutorialComponent.BeginCategoryRound();
        foreach (var category in _categories)
            category.Interactable = false;
        TimerOn(2, ExplainCategories);
    }

    private void ExplainCategories()
    {
        _dontHidePanel = true;
        Say("tutorialFeaturedCategories", before: StopCountdown, shown: () =>
        {
            // The lesson's goes last, so that the other does not cover its hand.
            Node[] strong = [_categories[_fightTutorialComponent.OtherStrongCategory], LessonCategory];
            _tutorialPanel.ShowObjects(strong);
            Array.ForEach(strong, category => Pop(category, speed: 0.5f));
        });
    }

    private void ExplainAttacks()
    {
        var attacks = _fightSceneController.GetPlayerAttacks();
        _dontHidePanel = true;
        Say("tutorialAttacks", before: () => _tutorialPanel.ShowObjects([.. attacks, _fightSceneController.GetPlayerHpBar()]));
        _attackPops = StartRoutine(PopInTurn());

        IEnumerator<Wait> PopInTurn()
        {
            foreach (var (attack, pause) in attacks.Zip([0.5, 0.5, 1]))
            {
                yield return Wait.Seconds(pause);
                Pop(attack, speed: 0.4f);
            }
        }
    }

    private void AskForCategory()
    {
        Say("tutorialChooseStrong", gotItButton: false);
        PointAt(LessonCategory);
        LessonCategory.Interactable = true;
    }
}

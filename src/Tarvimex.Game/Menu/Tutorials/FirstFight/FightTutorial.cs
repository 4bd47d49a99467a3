using Tarvimex.Game.App;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Game.Menu.Tutorials.FirstFight;

/// <summary>The script of the first fight: what the tutor says and points at, and when the fight moves on.</summary>
public sealed partial class FightTutorial : Behaviour
{
    private readonly FightTutorialComponent _fightTutorialComponent = GameController.Instance.FightTutorialComponent;
    private readonly FightSceneController _fightSceneController;
    private readonly TutorialPanel _tutorialPanel;
    private readonly IReadOnlyList<Node> _categories;
    private readonly Round _round;
    private readonly Node _timer;
    private readonly Node _book;
    private Step _step;
    private bool _dontHidePanel;
    private TutorialTap? _tempTap;
    private Routine? _timeChecker;

    public FightTutorial(
        FightSceneController scene, TutorialPanel panel, Countdown countdown, Round round, Numbers numbers, Node timer, Node book)
    {
        (_fightSceneController, _tutorialPanel) = (scene, panel);
        (_categories, _round, _timer, _book) = (countdown.CategoryButtons, round, timer, book);

        // Whatever he says, the phase's question and its answers, or its categories, stay in view.
        panel.SpokenOf = () => countdown.IsShown ? countdown.CategoryButtons.Concat(countdown.SubcategoryButtons).Cast<Node>()
            : round.IsShown ? round.Content
            : numbers.IsShown ? numbers.Content
            : [];
        panel.GotItClicked += GotIt;
        countdown.TutorialCategoryChosen += CategoryChosen;
    }

    /// <summary>What <see cref="Next"/> does next. The steps follow one another unless one names its successor.</summary>
    private enum Step
    {
        MeetOpponent,
        OpenCategories,
        ExplainAttacks,
        AskForCategory,
        OpenChoice,
        FirstAttempt,
        AwaitEnemyAnswer,
        JudgeAnswers,
        SecondAttempt,
        OpenNumber,
        AskForNumber,
        AwaitEnemyNumber,
        RevealNumber,
        Congratulate,
        GoHome,
        Ended,

        /// <summary>A detour for a number that was not confirmed in time.</summary>
        TakeTypedNumber,
    }

    public void BeginTutorial()
    {
        // The book would swap the attacks, which the tutor is going to point at, for the skills.
        _book.BlocksInput = false;
        _tutorialPanel.MakePanelNotInteractable();
        GoTo(Step.MeetOpponent);
    }

    public void GotIt()
    {
        if (_dontHidePanel)
        {
            _dontHidePanel = false;
            Next();
        }
        else
        {
            _tutorialPanel.DeactivatePanel(Next);
        }
    }

    private static void Pop(Node node, float speed) =>
        UIObjectsScaler.Instance.ScaleObject(node, ScalingDirections.Up, ScalingModes.Window, speedKoef: speed);

    private void GoTo(Step step)
    {
        _step = step;
        Next();
    }

    private void Next() => ActionOf(_step++)?.Invoke();

    private Action? ActionOf(Step step) => step switch
    {
        Step.MeetOpponent => () => TimerOn(4, Next),
        Step.OpenCategories => OpenCategories,
        Step.ExplainAttacks => ExplainAttacks,
        Step.AskForCategory => AskForCategory,
        Step.OpenChoice => OpenChoice,
        Step.FirstAttempt => FirstAttempt,
        Step.AwaitEnemyAnswer => AwaitEnemyAnswer,
        Step.JudgeAnswers => JudgeAnswers,
        Step.SecondAttempt => SecondAttempt,
        Step.OpenNumber => OpenNumber,
        Step.AskForNumber => AskForNumber,
        Step.AwaitEnemyNumber => () => TimerOn(2, ShowEnemyNumericalAnswer),
        Step.RevealNumber => () => TimerOn(2, ShowCorrectNumericalAnswer),
        Step.Congratulate => () => TimerOn(6, Congratulate),
        Step.GoHome => _fightTutorialComponent.FinishFightTutorial,
        Step.TakeTypedNumber => () => NumericalAnswerConfirmed(_playerNumericalAnswer),
        _ => null,
    };

    private Routine TimerOn(float seconds, Action callback) => _tutorialPanel.TutorialTimer(seconds, callback);

    /// <summary>Fades the panel in, unless it is still up; then <paramref name="shown"/> does not run.</summary>
    private void Say(string key, bool gotItButton = true, Action? before = null, Action? shown = null) =>
        _tutorialPanel.ActivatePanel(key, orsel: true, gotItButton, before, shown, noShowAnimation: _tutorialPanel.IsUp);

    private void StopCountdown() => _fightSceneController.StopCountdown(hide: false);

    private void PointAt(Node button)
    {
        _tempTap = button.Add(new TutorialTap());

        // Off centre, to leave the caption readable.
        _tempTap.Configure(TapMode.Tap, button.Width / 3, 12, 1.25f, TapHand.Right, delay: 1);
    }

    private void RemoveTap()
    {
        _tempTap?.Destroy();
        _tempTap = null;
    }
}

/*
 * Takes one number question from the keypad to the revealed answers. Init resets the keypad,
 * builds new answer boxes for both sides and opens the question through RoundView; from then on
 * the keypad's events go to the server, or to the tutorial's events in a tutorial fight.
 * Confirming a number, or showing any answer, average or correct answer, removes the keypad
 * through DisableAnswering until the next Init. Keystrokes and CorrectAnswer read Fight, which
 * throws until Init has run.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>
/// The number round: a question over a keypad, which gives way to both sides' answers. Every keystroke is sent as a provisional
/// answer, so that what is typed counts when the time runs out.
/// </summary>
public sealed class Numbers : RoundView
{
    private static readonly Vector2 CorrectAnswerSize = new(340, 124);
    private static readonly Vector2 CorrectAnswerDownPosition = new(0, -400);
    private static readonly Vector2 CorrectAnswerUpPosition = new(0, -118);

    private const float KeypadY = -240;

    private readonly Keypad _numericalPanel = new Keypad().At(0, KeypadY);
    private readonly Node _answersPanel = Ui.Layer();
    private readonly NumbersRoundCounterController _numbersRoundCounterController = new();
    private readonly Shape _steps;
    private NumericalGroupAnswer? _teammatesAnswer;
    private NumericalGroupAnswer? _opponentsAnswer;
    private NumericalAnswerBox? _correctAnswerBox;

    public Numbers()
    {
        _numericalPanel.Typed += SendTyped;
        _numericalPanel.Confirmed += ConfirmAnswer;
        _steps = Question.Tabs.Add(Ui.Pill(Theme.Dusk).Containing(_numbersRoundCounterController));
        this.Containing(_numericalPanel, Question, _answersPanel);
    }

    protected override IEnumerable<Node> Answering => _answersPanel.Children.Prepend(_numericalPanel);

    /// <summary>Stands in for the call to the server in the tutorial fight.</summary>
    public event Action<int>? TutorialAnswerTyped;

    /// <inheritdoc cref="TutorialAnswerTyped"/>
    public event Action<int>? TutorialAnswerConfirmed;

    /// <summary>The view must be shown by now.</summary>
    public void Init(FightComponent fightComponent, Action? opened)
    {
        _numericalPanel.Clear();
        (_numericalPanel.Active, _numericalPanel.Interactable) = (true, !fightComponent.IsWatching);
        // A watcher sees the same keypad, grey and locked, until the first answer takes it away.
        _numericalPanel.Grey = fightComponent.IsWatching;

        _answersPanel.DestroyChildren();
        // Forgotten together with the destroyed box, or CorrectAnswer would go on using the old
        // one instead of adding another.
        _correctAnswerBox = null;
        // Team1 stands on the left and Team2 on the right. The number of players sets the layout:
        // one gets a single large box, more get a column of small ones.
        _teammatesAnswer = _answersPanel.Add(new NumericalGroupAnswer(PlayerInFight.LeftPlayer, fightComponent.Team1.Players.Length));
        _opponentsAnswer = _answersPanel.Add(new NumericalGroupAnswer(PlayerInFight.RightPlayer, fightComponent.Team2.Players.Length));

        ShowStep(fightComponent.NumericalData.SubroundStep, fightComponent.InteractiveRoundMaxSteps);
        Open(fightComponent, fightComponent.NumericalData.Question, opened);
    }

    /// <summary>
    /// Once every member has a box, NumericalGroupAnswer ignores further answers.
    /// </summary>
    public void TeammateAnswered(int answer)
    {
        DisableAnswering();
        _teammatesAnswer?.ShowAnswer(answer);
    }

    public void OpponentAnswered(int answer)
    {
        DisableAnswering();
        _opponentsAnswer?.ShowAnswer(answer);
    }

    /// <summary>
    /// A lone player who has answered keeps that box, and the average is ignored; one who hasn't
    /// gets the average as the only box.
    /// </summary>
    public void ShowAverageAnswers(float teammatesAverage, float opponentsAverage)
    {
        DisableAnswering();
        _teammatesAnswer?.ShowAverage(teammatesAverage);
        _opponentsAnswer?.ShowAverage(opponentsAverage);
    }

    public void CorrectAnswer()
    {
        DisableAnswering();
        // Created on the first call and reused by later ones, which only set the number and play
        // the rise again. It lives in the answers panel, so the next Init removes it.
        _correctAnswerBox ??= _answersPanel.Add(new NumericalAnswerBox(CorrectAnswerSize, Theme.Green, "numberRoundCorrect"));
        _correctAnswerBox.SetAnswer(Fight.NumericalData.CorrectAnswer);
        _correctAnswerBox.MarkPrecise();
        _correctAnswerBox.Move(CorrectAnswerDownPosition, CorrectAnswerUpPosition);
    }

    public void ShowPreciseTeammateAnswer(float newAverage, int preciseAnswer) =>
        _teammatesAnswer?.PreciseAnswerGiven(newAverage, preciseAnswer);

    public void ShowPreciseOpponentAnswer(float newAverage, int preciseAnswer) =>
        _opponentsAnswer?.PreciseAnswerGiven(newAverage, preciseAnswer);

    /// <param name="index">0 for the player's team, 1 for the other.</param>
    public void ShowWinner(int index) => (index == 0 ? _teammatesAnswer : _opponentsAnswer)?.ShowWinner();

    /// <summary>
    /// Measured to the keypad's lower edge even after the keypad is hidden: a height of 300 would
    /// give -240 - 150 = -390.
    /// </summary>
    protected override float Bottom => KeypadY - (_numericalPanel.Height / 2);

    /// <summary>
    /// Only locks the keys. The keypad stays visible, so that it fades out with the rest when the
    /// round closes.
    /// </summary>
    protected override void StopAnswering() => _numericalPanel.Interactable = false;

    /// <summary>
    /// The pill hugs its pips: three of them take 3 * 39 = 117, so it becomes 145 wide. Step 0
    /// spawns none, which keeps the pill hidden unless an earlier call has made some.
    /// </summary>
    private void ShowStep(int step, int steps)
    {
        _numbersRoundCounterController.SetCounterController(step, steps);
        _steps.Active = _numbersRoundCounterController.Children.Count > 0;
        _steps.Size = new Vector2(_numbersRoundCounterController.Width + 28, QuestionController.TabHeight);
    }

    /// <summary>
    /// The reply to a provisional answer is ignored; only a final one leads to a box.
    /// </summary>
    private void SendTyped(int value)
    {
        if (Fight.FightType == FightType.Tutorail)
            TutorialAnswerTyped?.Invoke(value);
        else
            Fight.NumericalAnswerCall(value, isFinal: false, _ => { });
    }

    /// <summary>
    /// The keypad goes before the server replies, and the player's own number appears only if it is
    /// accepted. A refusal doesn't bring the keys back.
    /// </summary>
    private void ConfirmAnswer(int value)
    {
        DisableAnswering();
        if (Fight.FightType == FightType.Tutorail)
        {
            TutorialAnswerConfirmed?.Invoke(value);
            return;
        }

        // This question's boxes, which are gone by the time a very late reply comes.
        var boxes = _teammatesAnswer;
        Fight.NumericalAnswerCall(value, isFinal: true, accepted =>
        {
            if (accepted && boxes is { IsShown: true })
                boxes.ShowAnswer(value);
        });
    }

    // An enlarged picture that takes no more taps would hide the answers for good.
    private void DisableAnswering()
    {
        _numericalPanel.Active = false;
        // Does nothing when the picture is small, so repeated calls, one for each answer that
        // comes in, don't restart the shrinking.
        Question.ForceZoomOut();
        Question.DeactivateZoom();
    }
}

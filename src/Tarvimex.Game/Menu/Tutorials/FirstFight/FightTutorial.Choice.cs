/*
 * Runs the choice question from the picked category to the verdict, in one or two attempts. An
 * answer, or the timer in its place, arrives in AnswerChosen, which either gives the right answer
 * away or moves on to the enemy's answer and then to JudgeAnswers. A wrong first answer leads to
 * SecondAttempt and round again, while a right one jumps to the number question. _enemyAnswerShown
 * tells the two attempts apart.
 */
using static Tarvimex.Game.Menu.Tutorials.FirstFight.FightTutorialComponent;

namespace Tarvimex.Game.Menu.Tutorials.FirstFight;

// The second lesson: the choice question, which always ends in a draw on the right answer.
public sealed partial class FightTutorial
{
    private const int NoAnswer = -1;

    private int _playerAnswer = NoAnswer;
    private bool _enemyAnswerShown;

    private Node RightButton => _round.AnswerButtons[RightAnswer];

    /// <param name="answerIndex">-1 when the time has run out.</param>
    public void AnswerChosen(int answerIndex)
    {
        // The timer is stopped first, or it would later report a missing answer on top of this
        // one.
        _timeChecker?.Stop();
        // The first attempt takes any answer, right or wrong, and refuses only -1. Once the
        // enemy's answer has been shown, only RightAnswer passes, so the second attempt cannot end
        // wrongly.
        var isAccepted = _enemyAnswerShown ? answerIndex == RightAnswer : answerIndex != NoAnswer;
        if (!isAccepted)
        {
            GiveAwayRightAnswer();
            return;
        }

        RemoveTap();
        _playerAnswer = answerIndex;
        _fightTutorialComponent.RecordPlayerAnswer(answerIndex);
        _fightSceneController.SelectionPlayerAnswer(answerIndex);
        GoTo(Step.AwaitEnemyAnswer);
    }

    private void OpenChoice()
    {
        _fightTutorialComponent.PickCategory();
        // The timer is popped five seconds after the panel has appeared, and the first attempt
        // does not start until the player dismisses the panel.
        TimerOn(2, () => Say("tutorialMindTimer", before: LiftTimer, shown: () => TimerOn(5, () => Pop(_timer, speed: 0.5f))));
    }

    private void LiftTimer()
    {
        StopCountdown();
        _tutorialPanel.ShowObjects(_timer);
    }

    private void FirstAttempt()
    {
        _tutorialPanel.BringAllObjectsBack();
        _fightSceneController.SetCountdown(14);
        // The check comes at 13 against a countdown of 14, so the tutor steps in before the time
        // shown runs out; the second attempt keeps the same margin with 9 against 10.
        _timeChecker = TimerOn(13, CheckAnswer);
        _round.Interactable = true;
    }

    private void SecondAttempt()
    {
        _fightTutorialComponent.BeginSecondAttempt(seconds: 10);
        _timeChecker = TimerOn(9, CheckAnswer);
    }

    private void CheckAnswer() => AnswerChosen(NoAnswer);

    private void GiveAwayRightAnswer() => Say("tutorialLastHope", gotItButton: false, before: StopCountdown, shown: () =>
    {
        _tutorialPanel.ShowObjects(RightButton);
        PointAt(RightButton);
    });

    private void AwaitEnemyAnswer()
    {
        _tutorialPanel.BringAllObjectsBack();
        TimerOn(2, ShowEnemyAnswer);
    }

    private void ShowEnemyAnswer()
    {
        var answer = _fightTutorialComponent.ChooseEnemyAnswer(_playerAnswer);
        _fightTutorialComponent.ShowEnemyAnswer(answer);
        // On the second attempt the player has already heard this explanation, so the script goes
        // straight to JudgeAnswers.
        if (_enemyAnswerShown)
        {
            Next();
            return;
        }

        var button = _round.AnswerButtons[answer];
        (_enemyAnswerShown, _dontHidePanel) = (true, true);
        // Say does not run its shown callback when the panel is already up, so the button has to
        // be lifted here in that case.
        if (_tutorialPanel.IsUp)
            _tutorialPanel.ShowObjects(button);
        Say("tutorialEnemyAnswer", shown: () =>
        {
            _tutorialPanel.ShowObjects(button);
            Pop(button, speed: 1);
        });
    }

    private void JudgeAnswers()
    {
        _tutorialPanel.BringAllObjectsBack();
        if (_playerAnswer == RightAnswer)
        {
            _tutorialPanel.MakePanelNotInteractable();
            TimerOn(1, ShowCorrectAnswer);
        }
        else
        {
            Say("tutorialWrongAnswer");
            _fightTutorialComponent.RemoveWrongAnswers();
        }
    }

    private void ShowCorrectAnswer()
    {
        // Next has already moved _step on to SecondAttempt, so without this line dismissing the
        // panel would ask the same question again.
        _step = Step.OpenNumber;
        _tutorialPanel.ShowObjects(RightButton);
        Say("tutorialCorrectAnswer", before: _fightSceneController.CorrectAnswer);
    }
}

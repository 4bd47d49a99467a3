namespace Tarvimex.Game.Menu.Tutorials.FirstFight;

// The last lesson: the number question, which the player always wins. The keypad is off whenever the tutor speaks, because the
// panel keeps only the pointer from it and not the keyboard.
public sealed partial class FightTutorial
{
    private int _playerNumericalAnswer;

    public void NumericalAnswer(int answer) => _playerNumericalAnswer = answer;

    public void NumericalAnswerConfirmed(int answer)
    {
        _timeChecker?.Stop();
        _playerNumericalAnswer = answer;
        _fightTutorialComponent.ShowPlayerNumericalAnswer(answer);
        GoTo(Step.AwaitEnemyNumber);
    }

    private void OpenNumber()
    {
        _tutorialPanel.BringAllObjectsBack();
        TimerOn(1, () =>
        {
            _fightSceneController.DeactivateNumbers();
            _fightTutorialComponent.BeginNumberRound();
            TimerOn(2, () => Say("tutorialNumbers", before: StopCountdown));
        });
    }

    private void AskForNumber()
    {
        _fightSceneController.ActivateNumbers();
        _fightSceneController.SetCountdown(13);
        _timeChecker = TimerOn(12, CheckNumericalAnswer);
    }

    private void CheckNumericalAnswer()
    {
        _step = Step.TakeTypedNumber;
        Say("tutorialLuckyNumber", before: _fightSceneController.DeactivateNumbers);
    }

    private void ShowEnemyNumericalAnswer()
    {
        _fightTutorialComponent.ShowEnemyNumericalAnswer(_playerNumericalAnswer);
        Next();
    }

    private void ShowCorrectNumericalAnswer()
    {
        _fightTutorialComponent.ShowCorrectNumericalAnswer();
        Next();
    }

    private void Congratulate()
    {
        Say("tutorialFightEnd");
        TutorialReport.FightCompleted();
    }
}

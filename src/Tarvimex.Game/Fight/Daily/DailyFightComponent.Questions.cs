/*
 * Plays a question of the daily fight on the client's own clock. StartQuestion opens the first
 * attempt and the scene's round, and then an answer or the end of the timer closes the attempt
 * through EndAttempt. A wrong choice may lead to another attempt; otherwise the correct answer is
 * shown, and Reveal adds the points and goes on to PlayNextQuestion. StartAttempt sets
 * _awaitsAnswer and EndAttempt clears it, so an answer and the timer cannot both close the same
 * attempt.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight.Daily;

// One question, from its first attempt to its points.
public sealed partial class DailyFightComponent
{
    private const int MostAttempts = 3;
    private const float VerdictDelay = 2;
    private const float NextAttemptDelay = 2;
    private const float PointsDelay = 1;
    private const float RestAfterPoints = 2;
    private const float RestAfterNothing = 1;
    private const float LeastPoints = 0.0001f;
    private const long LeastMillisecondsToResume = 1000;

    /// <summary>
    /// The last number entered, final or not. When time runs out it is handed in as the answer, and
    /// it is 0 if nothing was entered.
    /// </summary>
    private int _numericalTempAnswer;
    private long _roundStartedTime;
    private bool _awaitsAnswer;
    private Routine? _delay;

    private FightQuestionData Question => _fightQuestionDatas[_questionNumber];

    private List<int> Answers => _questionsAnswers[_questionNumber].Answers;

    /// <summary>
    /// A question of 10000 that began 7500 ago has 2500 left; the result is negative once its time
    /// has passed.
    /// </summary>
    private long MillisecondsLeft => _roundStartedTime + Question.DurationInMilliseconds - TimeGetter.SystemTime;

    private void StartQuestion()
    {
        StartAttempt();
        if (Question is FightSelectionQuestionData choice)
        {
            _fightComponent.SelectionData = new SelectionSubroundData(choice);
            _fightComponent.BeginRound(RoundType.Simple);
        }
        else
        {
            _numericalTempAnswer = 0;
            _fightComponent.NumericalData = new NumericalSubroundData(Question, subroundStep: 0);
            _fightComponent.BeginRound(RoundType.Numbers);
        }
    }

    private void StartAttempt()
    {
        (_roundStartedTime, _awaitsAnswer) = (TimeGetter.SystemTime, true);
        SetTimerEnd();
    }

    // The scene counts down on the server's clock.
    private void SetTimerEnd() => _fightComponent.TimerEnd = _roundStartedTime + Question.DurationInMilliseconds + Server.Timediff;

    /// <summary>
    /// The attempt closes before the delay starts, so a further answer during those two seconds is
    /// ignored.
    /// </summary>
    private void EndAttempt(Action next)
    {
        _awaitsAnswer = false;
        _fightComponent.FightSceneControllerJob(view => view.StopCountdown(hide: false));
        After(VerdictDelay, next);
    }

    private void SelectionQuestionAnsweredHandler(int answer)
    {
        if (!_awaitsAnswer)
            return;

        Record(answer);
        // Record has already added this answer, so a wrong one that makes the count three ends the
        // question.
        var isOver = answer == Question.CorrectAnswer || Answers.Count == MostAttempts;
        EndAttempt(isOver ? ShowSelectionCorrectAnswer : ContinueSelectionQuestion);
    }

    private void ContinueSelectionQuestion()
    {
        var (round, wrong) = (_fightComponent.SelectionData, Answers[^1]);
        round.ResetTeamsAnswers();
        round.RemoveWrongAnswer(wrong);
        // Each attempt has half the time of the one before, such as 20000, 10000 and 5000. The
        // change must come before StartAttempt, which works out the end of the timer from it.
        Question.DurationInMilliseconds /= 2;
        StartAttempt();
        _fightComponent.FightSceneControllerJob(view =>
        {
            view.SelectionRemoveWrongAnswers([wrong]);
            view.SelectionContinueFirstRound(round.AvailableAnswersIndexes, NextAttemptDelay);
        });
    }

    private void NumericalQuestionAnsweredHandler(int answer, bool isFinal)
    {
        _numericalTempAnswer = answer;
        if (!isFinal || !_awaitsAnswer)
            return;

        Record(answer);
        _fightComponent.NumericalData.TeamsAnswers.TeammatesAnswers.Add(new SimpleTeammateAnswer(_game.MyPlayerContext.PlayerId, answer));
        _fightComponent.FightSceneControllerJob(view => view.NumericalTeammateAnswer(answer));
        EndAttempt(ShowNumericalCorrectAnswer);
    }

    // On disk at once: the file is next written when the next question starts, and a kill before that would cost the answer.
    private void Record(int answer)
    {
        Answers.Add(answer);
        SaveProgress();
    }

    /// <summary>
    /// Out of time, a numerical question hands in the last number entered. A selection question
    /// records nothing and goes straight to the correct answer, even if attempts remain.
    /// </summary>
    private void TimerEndedHandler()
    {
        if (!_awaitsAnswer)
            return;

        if (Question.Type == QuestionType.Numerical)
            NumericalQuestionAnsweredHandler(_numericalTempAnswer, isFinal: true);
        else
            EndAttempt(ShowSelectionCorrectAnswer);
    }

    private void ShowSelectionCorrectAnswer()
    {
        _fightComponent.SelectionData.CorrectAnswer = Question.CorrectAnswer;
        Reveal(DailyScoring.GetSelectionQuestionPoints(Question.CorrectAnswer, Answers));
    }

    private void ShowNumericalCorrectAnswer()
    {
        var question = (FightNumericalQuestionData)Question;
        _fightComponent.NumericalData.CorrectAnswer = question.CorrectAnswer;
        // A numerical question has a single attempt, so its answer is the first in the list.
        Reveal(DailyScoring.GetNumericalQuestionPoints(question.CorrectAnswer, Answers[0], question.Coefficient));
    }

    private void Reveal(float points)
    {
        _fightComponent.FightSceneControllerJob(view => view.CorrectAnswer());
        After(PointsDelay, () =>
        {
            _points += points;
            _fightComponent.FightSceneControllerJob(view => view.GetRoundText().PlusRoundPoints(points));
            // Points are a fraction, so the test is against a tiny amount instead of zero: 0.5
            // rests for two seconds, 0 for one.
            After(points > LeastPoints ? RestAfterPoints : RestAfterNothing, PlayNextQuestion);
        });
    }

    // On the scene, so that whatever takes the player out of the round ends its delays too.
    private void After(float seconds, Action action) => _delay = Stage.Current.Scene.After(seconds, action);

    private void ApplicationPausedHandler(bool pause)
    {
        // Only the return from a pause matters, and only with an attempt open: during the delays
        // after an answer there is no countdown to put right.
        if (!pause && _awaitsAnswer && SceneLoader.CurrentScene == KVScene.Fight && _fightComponent.FightType == FightType.Daily)
            CheckAfterPause();
    }

    // Frames stand still in a minimised game, but the question's time does not.
    private void CheckAfterPause()
    {
        // With 900 left the game moves on at once, without Reveal and so without points. With 1500
        // left the same attempt goes on.
        if (MillisecondsLeft <= LeastMillisecondsToResume)
        {
            PlayNextQuestion();
            return;
        }

        // The start of the attempt is kept, so the pause counts against its time. The end is
        // worked out again with the present difference between the clocks.
        SetTimerEnd();
        _fightComponent.FightSceneControllerJob(view => view.ResumeCountdown());
    }
}

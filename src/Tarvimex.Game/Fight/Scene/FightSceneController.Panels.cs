/*
 * Hands each piece of fight news to the panel it concerns. The accessors compare the current phase
 * and give null for a panel of another one, so news that comes too late is dropped without a check
 * in each method. Delayed news asks its accessor only when the delay is over, because the phase
 * may have changed by then. Some methods also stop the timer or rescale the damage, whichever
 * panel is shown.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Game.Fight;

// News for the panel of one phase. Each accessor gives its panel only while that phase is on screen.
public sealed partial class FightSceneController
{
    private const float RematchStartSeconds = 3;

    /// <summary>
    /// The pending second try at a choice question. SetRoundOfType stops it, so that it cannot
    /// resume the countdown once another phase has been asked for.
    /// </summary>
    private Routine? _nextAttempt;

    /// <summary>
    /// The current phase changes only after the old panel has closed, so a panel still gets its
    /// news while it fades out.
    /// </summary>
    private Countdown? ShownCountdown => _currentRoundType == RoundType.Countdown ? _countdown : null;

    private Round? ShownRound => _currentRoundType == RoundType.Simple ? _round : null;

    private Numbers? ShownNumbers => _currentRoundType == RoundType.Numbers ? _numbers : null;

    private Rematch? ShownRematch => _currentRoundType == RoundType.Rematch ? _rematch : null;

    public void CountdownCategorySelected(int category, string[]? subcategories)
    {
        ShownCountdown?.CategorySelected(category, subcategories);
        // Reads the category from the fight component, not from the argument, so the component
        // must be up to date before this call.
        ScaleDamage();
        // With subcategories on offer a second choice follows and the time runs on; with none, the
        // choice is finished.
        if (subcategories is null or [])
            _timer.Stop();
    }

    public void CountdownSubcategorySelected(int subcategory)
    {
        ShownCountdown?.SubcategorySelected(subcategory);
        _timer.Stop();
    }

    public void CountdownCategorySuggested(int category, Character character) => ShownCountdown?.CategoryVoted(category, character);

    public void SelectionAllAnswers(int[] teammates, int[] opponents)
    {
        _timer.Stop();
        if (_fightComponent.IsGroupFight())
        {
            ShownRound?.GroupAnswering(GroupRoundActions.TeammatesAnswered, teammates);
            ShownRound?.GroupAnswering(GroupRoundActions.OpponentsAnswered, opponents);
            return;
        }

        // A duel has one answer a side at most, and an empty array means none to show: [2] and []
        // mark answer 2 for the player and nothing for the enemy.
        if (teammates is [var own, ..])
            ShownRound?.DuelAnswering(DuelRoundActions.PlayerAnswered, [own]);
        if (opponents is [var other, ..])
            ShownRound?.DuelAnswering(DuelRoundActions.EnemyAnswered, [other]);
    }

    public void SelectionPlayerAnswer(int answerIndex) => _round.DuelAnswering(DuelRoundActions.PlayerAnswered, [answerIndex]);

    public void SelectionRemoveWrongAnswers(int[] answersToRemove) => ShownRound?.RemoveWrongAnswers(answersToRemove);

    public void SelectionContinueFirstRound(int[] availableAnswers, float delay) => _nextAttempt = After(delay, () =>
    {
        // Leaves before ResumeCountdown as well, so that a vanished question does not restart the
        // time of another phase.
        if (ShownRound is not { } round)
            return;

        round.PrepareAnswers(availableAnswers);
        ResumeCountdown();
    });

    public void UpdateOrselRewards(int gold, int exp) => ShownRound?.SetOrselRewards(gold, exp);

    public void CorrectAnswer()
    {
        // At most one of these two accessors gives a panel, so both can be called without asking
        // which kind of question it is.
        ShownNumbers?.CorrectAnswer();
        ShownRound?.ShowCorrectAnswer(_fightComponent.SelectionData.CorrectAnswer);
        _timer.Stop();
    }

    public void NumericalTeammateAnswer(int answer) => ShownNumbers?.TeammateAnswered(answer);

    public void NumericalOpponentAnswer(int answer) => ShownNumbers?.OpponentAnswered(answer);

    public void NumericalAverageAnswers(float teammatesAverage, float opponentsAverage, float delay) =>
        After(delay, () => ShownNumbers?.ShowAverageAnswers(teammatesAverage, opponentsAverage));

    public void NumericalTeammatePreciseAnswer(float newAverage, int preciseAnswer, float delay) =>
        After(delay, () => ShownNumbers?.ShowPreciseTeammateAnswer(newAverage, preciseAnswer));

    public void NumericalOpponentPreciseAnswer(float newAverage, int preciseAnswer, float delay) =>
        After(delay, () => ShownNumbers?.ShowPreciseOpponentAnswer(newAverage, preciseAnswer));

    public void MarkupWinnerWithDelay(int winnerIndex, float delay) => After(delay, () => ShownNumbers?.ShowWinner(winnerIndex));

    public void DeactivateNumbers() => _numbers.Interactable = false;

    public void ActivateNumbers() => _numbers.Interactable = true;

    public void RematchOffer(bool ready) => ShownRematch?.RematchOffer(ready);

    public void BeginRematch()
    {
        ShownRematch?.HideButtons();
        // The tanks are set up again only from the rematch panel, while the countdown below starts
        // in any phase.
        if (ShownRematch is not null)
            _tanks?.SetTanks();
        SetCountdown(RematchStartSeconds);
    }

    public void ShowHomeButton(float delay) => After(delay, () => ShownRematch?.ShowHomeButton());
}

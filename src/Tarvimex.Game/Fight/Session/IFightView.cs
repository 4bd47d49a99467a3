using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Daily;

namespace Tarvimex.Game.Fight;

/// <summary>
/// What the fight session asks of the fight scene. An operation for one phase's panel does nothing while another phase is
/// shown, and a delayed one looks at the phase when it fires. Delays are in seconds.
/// </summary>
public interface IFightView
{
    bool IsDestroyed { get; }

    /// <summary>Builds both sides anew, for teams that changed under an open scene.</summary>
    void SetTeams();

    /// <summary>Closes the panel of the phase on screen, then opens that of <paramref name="round"/>.</summary>
    void SetRoundOfType(RoundType round);

    /// <param name="manualTimeLeft">Unless positive, the timer counts to the session's deadline.</param>
    void SetCountdown(double manualTimeLeft = -1, Action? onEndCallback = null);

    /// <summary>Counts anew to the session's deadline, at which the phase's time runs out.</summary>
    void ResumeCountdown();

    void StopCountdown(bool hide);

    RoundText GetRoundText();

    void SetVoices(bool isPreFight);

    void CountdownCategorySelected(int category, string[]? subcategories);

    void CountdownSubcategorySelected(int subcategory);

    void CountdownCategorySuggested(int category, Character character);

    void SelectionAllAnswers(int[] teammates, int[] opponents);

    void SelectionRemoveWrongAnswers(int[] answersToRemove);

    void SelectionContinueFirstRound(int[] availableAnswers, float delay);

    void CorrectAnswer();

    void NumericalTeammateAnswer(int answer);

    void NumericalOpponentAnswer(int answer);

    void NumericalAverageAnswers(float teammatesAverage, float opponentsAverage, float delay);

    void NumericalTeammatePreciseAnswer(float newAverage, int preciseAnswer, float delay);

    void NumericalOpponentPreciseAnswer(float newAverage, int preciseAnswer, float delay);

    void MarkupWinnerWithDelay(int winnerIndex, float delay);

    void UpdatePlayerHealth(int newHealth, bool isMax, bool drawPenalty);

    void UpdateEnemyHealth(int newHealth, bool isMax, bool drawPenalty);

    void UpdatePlayersAttacks(int[] leftAttacks, int leftActiveAttack, int[] rightAttacks, int rightActiveAttack);

    void UpdatePeopleWatching(int numberOfPeople);

    void UpdateSapionOnline(string playerId, bool online);

    void UpdateTankOnline(int online, int total, bool leftSide);

    void ShowMessageFromOpponent(PlayerInFight player, string tauntKey, Character character);

    void UpdateOrselRewards(int gold, int exp);

    void RematchOffer(bool ready);

    void BeginRematch();

    void ShowHomeButton(float delay);
}

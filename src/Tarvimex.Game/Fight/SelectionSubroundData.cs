/*
 * Keeps the state of one choice question: the answers still offered, the correct one and the
 * teams' picks.
 */
namespace Tarvimex.Game.Fight;

/// <summary>A choice question in play.</summary>
public sealed class SelectionSubroundData(FightSelectionQuestionData question)
{
    public FightSelectionQuestionData Question { get; } = question;

    /// <summary>The buttons that are still offered.</summary>
    public int[] AvailableAnswersIndexes { get; set; } = [0, 1, 2, 3];

    public TeamsAnswersHolder<SimpleTeammateAnswer> TeamsAnswers { get; private set; } = new();

    public int CorrectAnswer { get; set; }

    public void ResetTeamsAnswers() => TeamsAnswers = new();

    /// <summary>
    /// Assigns a new array, leaving the old one as it was: removing 2 from [0, 1, 2, 3] gives [0,
    /// 1, 3].
    /// </summary>
    public void RemoveWrongAnswer(int wrongAnswerIndex) =>
        AvailableAnswersIndexes = Array.FindAll(AvailableAnswersIndexes, index => index != wrongAnswerIndex);
}

/*
 * Shows a number question's correct answer between those of both sides, filling the base class's
 * boxes with single answers or team averages by the round's type. Averages lose a first decimal of
 * 0: 12.04 becomes 12, while 12.5 stays 12.5.
 */
using System.Globalization;

namespace Tarvimex.Game.Competition.BattleLog;

public sealed class BattleLogNumbers : BattleLogEstimate
{
    public BattleLogNumbers(QuestionLog question, NumbersRoundQuestionLog round)
        : base(question, round.NumbersRoundStep, "numberRoundCorrect", $"{round.CorrectAnswer}")
    {
        if (round is DuelNumbersRoundQuestionLog duel)
            SetDuelAnswers(duel.PlayerAnswer, duel.EnemyAnswer);
        else if (round is GroupNumbersRoundQuestionLog group)
            SetGroupAnswers(group);
    }

    /// <summary>With one decimal, unless the first decimal is 0.</summary>
    public static string GetFormattedAverageAnswer(float answer) => float.IsInteger(answer) || (long)(answer * 10) % 10 == 0
        ? $"{(long)answer}"
        : answer.ToString("f1", CultureInfo.InvariantCulture);

    private void SetGroupAnswers(GroupNumbersRoundQuestionLog group)
    {
        // AddTeam passes the correct answer on, so members who hit it exactly stand out. It
        // formats a lone answer from the integer, since 16777217 would turn into 16777216 as a
        // float.
        AddTeam(group.TeammatesAnswers, group.TeammatesAverageAnswer, isTeammatesBoxes: true);
        AddTeam(group.OpponentsAnswers, group.OpponentsAverageAnswer, isTeammatesBoxes: false);

        // A lone answer is its own average, and has more digits than a float keeps.
        void AddTeam(int[] answers, float average, bool isTeammatesBoxes) => AddGroupBoxes(
            answers, answers is [var only] ? Format(only) : GetFormattedAverageAnswer(average), isTeammatesBoxes, group.CorrectAnswer);
    }
}

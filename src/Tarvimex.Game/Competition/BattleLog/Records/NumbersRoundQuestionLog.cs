/*
 * Reads the part of a logged question whose answer is a number. The base takes the correct answer
 * and the step, and the duel and group subclasses add the answers given. Each override fills its
 * own answers first and then calls the base with the same object; without that call the correct
 * answer would stay 0.
 */
namespace Tarvimex.Game.Competition.BattleLog;

public abstract class NumbersRoundQuestionLog : IRoundQuestionLog
{
    public int CorrectAnswer { get; private set; }

    /// <summary>From 1.</summary>
    public int NumbersRoundStep { get; private set; }

    public virtual void ParseRound(JsonObject roundObj) =>
        (CorrectAnswer, NumbersRoundStep) = (roundObj["correctAnswer"].Int(), roundObj["roundStep"].Int());
}

public sealed class DuelNumbersRoundQuestionLog : NumbersRoundQuestionLog
{
    /// <summary>
    /// NoAnswer, -1, when the record has none. A check against that constant tells silence from an
    /// answer of 0.
    /// </summary>
    public int PlayerAnswer { get; private set; }

    public int EnemyAnswer { get; private set; }

    public override void ParseRound(JsonObject roundObj)
    {
        (PlayerAnswer, EnemyAnswer) = IRoundQuestionLog.ParseDuelAnswers(roundObj);
        base.ParseRound(roundObj);
    }
}

public sealed class GroupNumbersRoundQuestionLog : NumbersRoundQuestionLog
{
    public int[] TeammatesAnswers { get; private set; } = [];

    /// <summary>
    /// Taken from the record, with its fraction, though the answers themselves are whole numbers.
    /// </summary>
    public float TeammatesAverageAnswer { get; private set; }

    public int[] OpponentsAnswers { get; private set; } = [];

    public float OpponentsAverageAnswer { get; private set; }

    public override void ParseRound(JsonObject roundObj)
    {
        (TeammatesAnswers, OpponentsAnswers) = (roundObj["teammatesAnswers"].Ints(), roundObj["opponentsAnswers"].Ints());
        TeammatesAverageAnswer = roundObj["teammatesAverageAnswer"].Float();
        OpponentsAverageAnswer = roundObj["opponentsAverageAnswer"].Float();
        base.ParseRound(roundObj);
    }
}

/*
 * Reads the choice part of a logged question. The base takes the options and the index of the
 * right one, and the duel and group subclasses add the indexes that were chosen. Each override
 * reads its own answers and then calls the base with the same object.
 */
namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A choice question. Its answers are indexes into the options.</summary>
public abstract class SimpleRoundQuestionLog : IRoundQuestionLog
{
    public string[] QuestionAnswers { get; private set; } = [];

    public int CorrectAnswerIndex { get; private set; }

    public virtual void ParseRound(JsonObject roundObj) =>
        (QuestionAnswers, CorrectAnswerIndex) = (roundObj["answers"].Texts(), roundObj["correctAnswer"].Int());
}

public sealed class DuelSimpleRoundQuestionLog : SimpleRoundQuestionLog
{
    /// <summary>
    /// NoAnswer, -1, when the player chose nothing, so check it before using it as an index into
    /// QuestionAnswers.
    /// </summary>
    public int PlayerAnswerIndex { get; private set; }

    public int EnemyAnswerIndex { get; private set; }

    public override void ParseRound(JsonObject roundObj)
    {
        (PlayerAnswerIndex, EnemyAnswerIndex) = IRoundQuestionLog.ParseDuelAnswers(roundObj);
        base.ParseRound(roundObj);
    }
}

public sealed class GroupSimpleRoundQuestionLog : SimpleRoundQuestionLog
{
    /// <summary>
    /// Filled from the key "teammatesAnswers", the same one that the other group rounds use, but
    /// here the numbers are option indexes.
    /// </summary>
    public int[] TeammatesAnswerIndexes { get; private set; } = [];

    public int[] OpponentsAnswerIndexes { get; private set; } = [];

    public override void ParseRound(JsonObject roundObj)
    {
        TeammatesAnswerIndexes = roundObj["teammatesAnswers"].Ints();
        OpponentsAnswerIndexes = roundObj["opponentsAnswers"].Ints();
        base.ParseRound(roundObj);
    }
}

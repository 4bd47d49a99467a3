/*
 * Reads the map part of a logged question. The base takes the step and looks up its distance
 * limit, while the duel and group subclasses read the answers in their own shape. Each override
 * fills its answers and then hands the same object to the base, so one ParseRound call fills the
 * whole object.
 */
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A map question. Its answers are whole kilometres from the place.</summary>
public abstract class MapRoundQuestionLog : IRoundQuestionLog
{
    /// <summary>The step's distance limit. A step outside the table takes the nearest one's.</summary>
    public int AnswerEdge { get; private set; }

    /// <summary>From 1.</summary>
    public int MapRoundStep { get; private set; }

    public virtual void ParseRound(JsonObject roundObj)
    {
        MapRoundStep = roundObj["roundStep"].Int();
        // The limit comes from the game's table, not from the record. Step 2 takes two thresholds
        // and keeps the second; step 0 is raised to 1 and gets the first; a step past the end gets
        // the last. An empty table gives 0.
        AnswerEdge = AdditionalNumbersInfo.Numbers.MapRoundThresholds.Take(Math.Max(1, MapRoundStep)).LastOrDefault();
    }
}

public sealed class DuelMapRoundQuestionLog : MapRoundQuestionLog
{
    /// <summary>
    /// NoAnswer, -1, when the record has no answer, so it must not be taken for a distance.
    /// </summary>
    public int PlayerAnswer { get; private set; }

    public int EnemyAnswer { get; private set; }

    public override void ParseRound(JsonObject roundObj)
    {
        (PlayerAnswer, EnemyAnswer) = IRoundQuestionLog.ParseDuelAnswers(roundObj);
        base.ParseRound(roundObj);
    }
}

public sealed class GroupMapRoundQuestionLog : MapRoundQuestionLog
{
    public int[] TeammatesAnswers { get; private set; } = [];

    public int TeammatesAverageAnswer { get; private set; }

    public int[] OpponentsAnswers { get; private set; } = [];

    public int OpponentsAverageAnswer { get; private set; }

    public override void ParseRound(JsonObject roundObj)
    {
        TeammatesAnswers = roundObj["teammatesAnswers"].Ints();
        // Read from the record, not worked out from the answers above.
        TeammatesAverageAnswer = roundObj["teammatesAverageAnswer"].Int();
        OpponentsAnswers = roundObj["opponentsAnswers"].Ints();
        OpponentsAverageAnswer = roundObj["opponentsAverageAnswer"].Int();
        base.ParseRound(roundObj);
    }
}

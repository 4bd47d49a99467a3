namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>The part of a logged question that depends on its kind and on the kind of fight.</summary>
public interface IRoundQuestionLog
{
    /// <summary>Stands for the answer of a duellist who gave none.</summary>
    const int NoAnswer = -1;

    void ParseRound(JsonObject roundObj);

    static (int Player, int Enemy) ParseDuelAnswers(JsonObject roundObj) =>
        (roundObj["playerAnswer"]?.Int() ?? NoAnswer, roundObj["enemyAnswer"]?.Int() ?? NoAnswer);
}

namespace Tarvimex.Game.Competition.BattleLog;

/// <param name="CupsDiff">Negative for cups lost.</param>
public sealed record FightViewerLogData(bool IsRanked, bool Win, int CupsDiff)
{
    /// <summary>Empty until the fight is opened, and fetched anew at every opening.</summary>
    public QuestionLog[] FightLogQuestions { get; private set; } = [];

    public static FightViewerLogData Parse(JsonObject data) =>
        new(data["isRanked"].Bool(), data["win"].Bool(), data["cupsDiff"].Int());

    public void ParseFightLogQuestions(JsonArray? questionsArray, FightViewerType type, string fightId) =>
        FightLogQuestions = questionsArray.Records(question => QuestionLog.ParseQuestionLog(question, type, fightId));
}

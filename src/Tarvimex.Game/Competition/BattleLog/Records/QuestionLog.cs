/*
 * Turns one question of a fight's log into an object that the review shows. ParseQuestionLog reads
 * the common fields from "main", picks a round object by the kind of question and of fight, and
 * lets that object read "aux". Most fields are fixed from then on; the rating and the vote can be
 * replaced later through ParseQuestionRating, which QuestionVotes calls with the server's answer
 * to a vote.
 */
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>
/// The order differs from the numbers in WinnerIndex, where 1 is the player and 2 the enemy, so go
/// through GetWinner and do not cast.
/// </summary>
public enum RoundWinner
{
    Player,
    Draw,
    Enemy,
}

/// <summary>A question of a past fight, with the answers that were given and what the player thinks of it.</summary>
public sealed class QuestionLog
{
    public RoundType RoundType { get; private init; }

    public int QuestionId { get; private init; }

    public string Question { get; private init; } = "";

    public int QuestionRating { get; private set; }

    public string? QuestionWikiUrl { get; private init; }

    /// <summary>1 up, -1 down, anything else none.</summary>
    public int QuestionVote { get; private set; }

    /// <summary>
    /// The raw value from the record; GetWinner gives it its meaning.
    /// </summary>
    public int WinnerIndex { get; private init; }

    /// <summary>The report dialog shows it in place of its prompt.</summary>
    public string? ReportText { get; private init; }

    public string? ImageUrl { get; private init; }

    /// <summary>
    /// Rests on null alone: an empty address would still count as a picture.
    /// </summary>
    public bool IsImageQuestion => ImageUrl is not null;

    public string? AudioUrl { get; private init; }

    public bool IsAudioQuestion => AudioUrl is not null;

    public string FightId { get; private init; } = "";

    /// <summary>From the daily tournament: it travels as a team's question, but the player answered alone.</summary>
    public bool IsSolo { get; private init; }

    /// <summary>None for an unknown kind of question.</summary>
    public IRoundQuestionLog? RoundQuestionLog { get; private init; }

    public static QuestionLog ParseQuestionLog(JsonObject questionObj, FightViewerType fightLogType, string fightId)
    {
        // A missing "main" is read as an empty object, so a question is still returned and the
        // list keeps its length.
        var main = questionObj["main"].Object() ?? [];
        var roundType = (RoundType)main["type"].Int();
        var question = new QuestionLog
        {
            FightId = fightId,
            IsSolo = fightLogType == FightViewerType.Daily,
            RoundType = roundType,
            QuestionId = main["id"].Int(),
            Question = main["question"].Text() ?? "",
            WinnerIndex = main["winner"].Int(),
            ReportText = main["report"].Text(),
            QuestionWikiUrl = main["link"].Text(),
            ImageUrl = main["imageUrl"].Text(),
            AudioUrl = main["audioUrl"].Text(),
            RoundQuestionLog = CreateRound(roundType, isDuel: fightLogType == FightViewerType.Duel),
        };
        // The rating lies in "main" beside the other fields and is read by the same method as a
        // vote's answer, so both must use the same keys.
        question.ParseQuestionRating(main);
        // An unknown kind has no round object and skips this. A missing "aux" is read as an empty
        // object, which leaves a duel's answers at NoAnswer.
        question.RoundQuestionLog?.ParseRound(questionObj["aux"].Object() ?? []);
        return question;
    }

    /// <summary>
    /// Replaces the rating and the vote together, so the object passed in must carry both.
    /// </summary>
    public void ParseQuestionRating(JsonObject ratingObj) =>
        (QuestionRating, QuestionVote) = (ratingObj["rating"].Int(), ratingObj["vote"].Int());

    /// <summary>
    /// Any value but 1 and 2 counts as a draw, 0 included.
    /// </summary>
    public RoundWinner GetWinner() => WinnerIndex switch
    {
        1 => RoundWinner.Player,
        2 => RoundWinner.Enemy,
        _ => RoundWinner.Draw,
    };

    /// <summary>
    /// Only a duel gets the duel shapes. A daily question therefore gets a group one, with its
    /// answers in arrays, and IsSolo tells it apart. A new kind of question needs a line here, and
    /// also in the switches that show it.
    /// </summary>
    private static IRoundQuestionLog? CreateRound(RoundType type, bool isDuel) => type switch
    {
        RoundType.Simple => isDuel ? new DuelSimpleRoundQuestionLog() : new GroupSimpleRoundQuestionLog(),
        RoundType.Numbers => isDuel ? new DuelNumbersRoundQuestionLog() : new GroupNumbersRoundQuestionLog(),
        RoundType.Map => isDuel ? new DuelMapRoundQuestionLog() : new GroupMapRoundQuestionLog(),
        _ => null,
    };
}

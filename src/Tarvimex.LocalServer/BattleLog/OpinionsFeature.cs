/*
 * Keeps votes and reports on questions, stored by question id and then by player id. The votes,
 * their cancelling and the reports all go through OpinionIn, which refuses a question that is not
 * in the caller's log and creates the caller's entry if there is none, and then change that entry
 * in place. Vote and Cancel answer with Info, which sums the rating afresh from the stored votes.
 */
namespace Tarvimex.LocalServer.BattleLog;

/// <summary>What one player thinks of one question.</summary>
public sealed class Opinion
{
    /// <summary>1 up, -1 down or 0.</summary>
    public int Vote { get; set; }

    /// <summary>
    /// Cancel leaves this set, so voting, cancelling and voting again pays once.
    /// </summary>
    public bool Rewarded { get; set; }

    /// <summary>The latest.</summary>
    public string? Report { get; set; }
}

/// <summary>Players vote on and report the questions in their log. Their first vote on each is paid.</summary>
public sealed class OpinionsFeature(World world, BattleLogFeature log) : Feature
{
    private const int GoldForVote = 5;
    private const int Up = 1;
    private const int Down = -1;

    /// <summary>By question, and in each by player.</summary>
    private readonly Table<Dictionary<string, Opinion>> _opinions =
        world.Store.Table<Dictionary<string, Opinion>>("questionOpinions");

    public override void Register(Router calls)
    {
        calls.Add("questions", "upvote", call => Vote(call, Up));
        calls.Add("questions", "downvote", call => Vote(call, Down));
        calls.Add("questions", "cancelUpvote", call => Cancel(call, Up));
        calls.Add("questions", "cancelDownvote", call => Cancel(call, Down));
        calls.Add("questions", "report", Report);
    }

    /// <summary>The question's "rating", with the player's own "vote" and "report".</summary>
    public JsonObject Info(Player player, int questionId)
    {
        var all = _opinions.Find($"{questionId}") ?? [];
        var own = all.GetValueOrDefault(player.Id);
        return Json.Object(new { rating = all.Values.Sum(opinion => opinion.Vote), vote = own?.Vote ?? 0, own?.Report });
    }

    private JsonObject Vote(Call call, int vote)
    {
        var opinion = OpinionIn(call);
        opinion.Vote = vote;
        // Taken after the vote is set, so the rating includes it: two other players up and this
        // one down give 2 - 1 = 1.
        var answer = Info(call.Player, call[0].Int());
        if (opinion.Rewarded)
            return answer;

        opinion.Rewarded = true;
        call.Player.Receive(Money.Gold(GoldForVote));
        return answer.With(new { call.Player.Gold });
    }

    private JsonObject Cancel(Call call, int vote)
    {
        var opinion = OpinionIn(call);
        // Withdraws only a vote in the same direction: cancelUpvote leaves a vote of -1 as it is.
        if (opinion.Vote == vote)
            opinion.Vote = 0;
        return Info(call.Player, call[0].Int());
    }

    /// <summary>
    /// Text that is blank after trimming is refused and the earlier report stays.
    /// </summary>
    private void Report(Call call) =>
        OpinionIn(call).Report = call[1].Text().Trim() is var text && Readable.ShowsAnything(text) ? text : throw new Refusal("The report is empty");

    private Opinion OpinionIn(Call call)
    {
        var questionId = call[0].Int();
        if (!log.HistoryOf(call.Player).SelectMany(record => record.Questions).Any(asked => asked.QuestionId == questionId))
            throw new Refusal("The question is not in the log");

        var all = _opinions.GetOrAdd($"{questionId}", () => []);
        all.TryAdd(call.Player.Id, new Opinion());
        return all[call.Player.Id];
    }
}

/*
 * Lists a player's latest fights and daily rounds, and opens one of them question by question.
 * List stores the ids it sends, and Open turns the client's index back into an id through that
 * stored list, so a list has to be fetched before a fight can be opened. Both read the same merged
 * history and find the player's side in the record, from which the win and the answers are told.
 */
using Tarvimex.LocalServer.Daily;
using Tarvimex.LocalServer.Fights.Results;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.LocalServer.BattleLog;

/// <summary>Tells a player of their past fights and daily rounds, each from their own side.</summary>
public sealed class BattleLogFeature(
    World world, FightRecordsFeature fights, DailyHistoryFeature daily, QuestionsFeature questions) : Feature
{
    private const int LogLength = 30;

    /// <summary>The ids in each player's last list. A fight is asked for by its place there, whatever has been played since.</summary>
    private readonly Table<List<string>> _listsSent = world.Store.Table<List<string>>("battleLogsSent");

    public override void Register(Router calls)
    {
        calls.Add("taV", "getFightsHistory", call => List(call.Player));
        calls.Add("taV", "getFightLog", call => Open(call.Player, call[0].Int(min: 0)));
    }

    /// <summary>Newest first.</summary>
    public IEnumerable<FightRecord> HistoryOf(Player player) =>
        fights.HistoryOf(player).Concat(daily.HistoryOf(player)).OrderByDescending(record => record.EndedAt);

    /// <summary>
    /// Gives -1 if the player is on neither side, which Row could not index with, so records must
    /// come from the player's own history.
    /// </summary>
    private static int SideOf(Player player, FightRecord record) =>
        Array.FindIndex(record.Sides, side => side.Players.Any(member => member.PlayerId == player.Id));

    private static JsonObject Row(Player player, FightRecord record)
    {
        var side = SideOf(player, record);
        return FightSummary.Of(record.Id, record.Sides, side).With(new
        {
            record.IsRanked,
            win = record.Winner == side,
            record.Sides[side].Players.First(member => member.PlayerId == player.Id).CupsDiff,
        });
    }

    private object List(Player player)
    {
        List<FightRecord> records = [.. HistoryOf(player).Take(LogLength)];
        // This is the stored list itself, so it is emptied and refilled in place.
        var sent = _listsSent.Of(player);
        sent.Clear();
        sent.AddRange(records.Select(record => record.Id));
        return new { fights = records.ConvertAll(record => Row(player, record)) };
    }

    private List<object> Open(Player player, int index)
    {
        // If the list sent was [C, B, A] and D has been played since, index 0 still opens C. An
        // index past the end gives null, which matches no record and is refused.
        var id = _listsSent.Of(player).ElementAtOrDefault(index);
        // Searches the whole history and not just the newest 30, as later fights may have pushed
        // this one off the list.
        var record = HistoryOf(player).FirstOrDefault(record => record.Id == id) ?? throw new Refusal("No such fight");
        var review = new FightReview(record, SideOf(player, record), player.Language);
        var opinions = world.Get<OpinionsFeature>();

        List<object> log = [];
        foreach (var asked in record.Questions)
        {
            // The bank may have dropped a question since.
            if (questions.Bank.Find(asked.QuestionId) is not { } question)
                continue;

            var main = review.Main(asked, question, questions.Info(question, player.Language));
            // Skipped questions leave no gap, so the log can be shorter than the record's
            // questions.
            log.Add(new { main = main.With(opinions.Info(player, question.Id)), aux = review.Aux(asked, question) });
        }

        return log;
    }
}

/*
 * Answers two calls: one for today's tournament with its player and clan tops, one for the top of
 * the current series. Both collect scores from players' entries and from the tournament's rivals,
 * sort them, and turn places in that sorted list into rows. Ratings are rounded only on the way
 * out, so rounding affects neither order nor sums. The tops are not cached; each call computes
 * them anew.
 */
using Tarvimex.LocalServer.Clans;

namespace Tarvimex.LocalServer.Daily;

/// <summary>The day's tournament as a player sees it, with its tops, and the top of the series.</summary>
public sealed class DailyTopsFeature(
    World world, TournamentsFeature tournaments, ContextsFeature contexts, ClansFeature clans, ClanTopsFeature clanTops) : Feature
{
    private const int TopLength = 10;
    private const int SeriesTopLength = 50;
    private const double DecentShare = 0.6;

    public override void Register(Router calls)
    {
        calls.Add("daily", "getActive", call => Active(call.Player));
        calls.Add("daily", "getSeriesTop", call => SeriesTop(call.Player, call[0].Text()));
    }

    // The client cuts ratings to hundredths in some places and shows them whole in others.
    private static double Shown(double rating) => Math.Round(rating, 2);

    /// <summary>
    /// The sort is stable, so equal ratings keep the order they came in; within a day, entries come
    /// before rivals.
    /// </summary>
    private static List<Score> Ranked(IEnumerable<Score> scores) => [.. scores.OrderByDescending(score => score.Rating)];

    /// <summary>
    /// A viewer below the top still gets a row: at index 41 it follows the first ten, with position
    /// 42.
    /// </summary>
    private object Active(Player viewer)
    {
        var tournament = tournaments.Today;
        var ranking = Ranked(Scores(tournament));
        return new
        {
            tournament = new
            {
                tournament.Id,
                view = Billboard.View(tournament, viewer.Language),
                status = Calendar.IsRunning(tournament.Day, world.Now) ? 1 : 0,
                maxRounds = Tournament.RoundCount,
                roundEnergyPrice = Tournament.RoundEnergyPrice,
                tournament.HasAudioQuestions,
                minPlayerLevel = Tournament.MinPlayerLevel,
                finishedOn = Billboard.Date(tournament.Day, viewer.Language),
                seriesId = Calendar.SeriesId(tournament.Day),
                playersTop = ranking.Index()
                    .Where(ranked => ranked.Index < TopLength || ranked.Item.PlayerId == viewer.Id)
                    .Select(ranked => Row(ranking, ranked.Index, viewer)),
                clansTop = ClansTop(ranking),
            },
            player = Standing(viewer, tournaments.EntryOf(viewer, tournament)),
        };
    }

    /// <summary>
    /// The status is read once so that it and the price agree: a price goes out only during a
    /// cooldown.
    /// </summary>
    private object Standing(Player player, Entry entry)
    {
        var status = entry.StatusFor(player, world.Now);
        return new
        {
            roundStatus = status,
            entry.PlayedRounds,
            rating = Shown(entry.Rating),
            maxRating = Tournament.QuestionCount,
            entry.NextRoundAvailableAt,
            skipCooldownPrice = status == RoundStatus.OnCooldown ? Tournament.SkipCooldownPrice : null,
            decentResult = entry.Rating >= DecentShare * Tournament.QuestionCount,
        };
    }

    /// <summary>
    /// Sums over the whole ranking, so members below the players' top count for their clan too.
    /// Players without a clan share one group with a null key, which is dropped before the cut.
    /// </summary>
    private IEnumerable<JsonObject> ClansTop(List<Score> ranking) => ranking
        .GroupBy(score => clans.Of(world.Players[score.PlayerId]), (clan, scores) => (Clan: clan, Rating: scores.Sum(s => s.Rating)))
        .Where(sum => sum.Clan is not null)
        .OrderByDescending(sum => sum.Rating)
        .Take(TopLength)
        .Select(sum => clanTops.Row(sum.Clan!).With(new { rating = Shown(sum.Rating) }));

    private object SeriesTop(Player viewer, string seriesId)
    {
        var today = Calendar.DayAt(world.Now);
        if (seriesId != Calendar.SeriesId(today))
            throw new Refusal("Not the current series");

        // Adds up each player's days from Monday to today; on a Wednesday that merges three
        // tournaments.
        var ranking = Ranked(Calendar.SeriesUpTo(today).Select(tournaments.Of).SelectMany(Scores).GroupBy(
            score => score.PlayerId,
            (id, days) => new Score(id, days.Sum(day => day.Rating), days.Sum(day => day.PlayedRounds))));
        // FindIndex gives -1 for a viewer without a score in this series, who then gets null in
        // place of a row.
        var own = ranking.FindIndex(score => score.PlayerId == viewer.Id);
        return new
        {
            top = ranking.Take(SeriesTopLength).Select((_, index) => Row(ranking, index, viewer)),
            player = own < 0 ? null : Row(ranking, own, viewer),
        };
    }

    /// <summary>
    /// An entry counts from its first recorded question, even one with an empty answer list, so a
    /// player can rank with a rating of 0 or in the middle of a round.
    /// </summary>
    private IEnumerable<Score> Scores(Tournament tournament)
    {
        // A player may have been deleted since.
        foreach (var entry in tournaments.EntriesOf(tournament))
        {
            if (entry.Answers.Count > 0 && world.Players.Find(entry.PlayerId) is not null)
                yield return new Score(entry.PlayerId, entry.Rating, entry.PlayedRounds);
        }

        foreach (var rival in tournament.Rivals)
        {
            // A rival's rounds count as their end times pass: with one of three over, only its
            // points and a count of 1 go in. Before the first ends, the rival is absent.
            if (Array.FindAll(rival.Rounds, round => round.EndsAt <= world.Now) is { Length: > 0 } played)
                yield return new Score(rival.PlayerId, played.Sum(round => round.Points), played.Length);
        }
    }

    /// <summary>
    /// The index must point into the sorted ranking itself, as the position is simply index + 1.
    /// </summary>
    private JsonObject Row(List<Score> ranking, int index, Player viewer)
    {
        var score = ranking[index];
        return contexts.Summary(world.Players[score.PlayerId], viewer)
            .With(new { position = index + 1, rating = Shown(score.Rating), score.PlayedRounds });
    }

    private sealed record Score(string PlayerId, double Rating, int PlayedRounds);
}

/*
 * Runs the monthly contest of the Sapion league on a single stored Calendar. Seed adds that
 * record, which everything else here reads. Start closes the running month if it is over, then
 * schedules itself for the end of the current one. Closing files the podium under the old month,
 * moves Running on and pays the best; Info shows the result to a viewer.
 */
using Tarvimex.LocalServer.Bonuses;

namespace Tarvimex.LocalServer.Leagues;

/// <summary>The top league plays in calendar months (by UTC). When one ends, its best are remembered and rewarded.</summary>
public sealed class SeasonsFeature(World world, GratitudeFeature gratitude, ContextsFeature contexts) : Feature
{
    private const string Key = "all";
    private const int PodiumSize = 3;
    private const int SeasonsKept = 12;
    private const int SeededSeasons = 3;

    private static readonly int[] GemsByPlace = [100, 60, 40, 20, 20, 20, 20, 20, 20, 20];

    private readonly Table<Calendar> _calendar = world.Store.Table<Calendar>("seasons");

    private Calendar Seasons => _calendar[Key];

    private Month ThisMonth => Month.Of(world.Clock.GetUtcNow());

    /// <summary>Gives today's leaders a past, in which they had a little less and finished in other orders.</summary>
    public override void Seed()
    {
        var calendar = _calendar.Add(Key, new Calendar { Running = ThisMonth });
        // Ages run 3, 2, 1, so the oldest season is added first, as Past requires.
        for (var age = SeededSeasons; age > 0; age--)
        {
            // A leader with 1500 cups now gets 1500 - 120 - (0 to 399) three months back, so 981
            // to 1380. The random part is what shuffles the order, hence the sort afterwards.
            var results = Standings().Select(player => new Result(player.Name, player.Cups - (40 * age) - world.Random.Next(400)));
            calendar.Past.Add(new Season(ThisMonth.Plus(-age), [.. results.OrderByDescending(result => result.Cups).Take(PodiumSize)]));
        }
    }

    /// <summary>Months in which the server never ran were no seasons, and pay nothing.</summary>
    public override void Start()
    {
        // One call is enough after a long pause, because EndSeason moves Running straight to the
        // present month.
        if (Seasons.Running.End() <= world.Now)
            EndSeason();
        world.Schedule.At(Seasons.Running.End(), Start, key: this);
    }

    public object Info(Player viewer) => new
    {
        currentSeasonName = Seasons.Running.NameIn(viewer.Language),
        endsUpTime = Seasons.Running.End(),
        previousSeasons = Seasons.Past.Select(season => new { name = season.Month.NameIn(viewer.Language), season.Top }),
    };

    /// <summary>
    /// Simulated players are ranked too.
    /// </summary>
    private List<Player> Standings() =>
        LeaguesFeature.Rank(world.Players.All().Where(player => LeaguesFeature.LeagueOf(player.Cups) == League.Sapion));

    private void EndSeason()
    {
        // These are the cups at the moment of closing, which comes later than the month's end if
        // the server was not running then.
        var standings = Standings();
        var podium = standings.Take(PodiumSize).Select(player => new Result(player.Name, player.Cups));
        Seasons.Past.Add(new Season(Seasons.Running, [.. podium]));
        // With 13 seasons the oldest one goes; with 12 or fewer, Max makes this remove nothing.
        Seasons.Past.RemoveRange(0, Math.Max(0, Seasons.Past.Count - SeasonsKept));
        // This must follow the filing above, which still needs the old month.
        Seasons.Running = ThisMonth;
        // Places are numbered before simulated players are dropped, so these keep their place
        // unpaid: a real player behind a simulated winner is second and gets 60 gems, not 100.
        foreach (var (index, player) in standings.Take(GemsByPlace.Length).Index().Where(place => !place.Item.IsSimulated))
        {
            gratitude.ThankForMonthTop(player, position: index + 1, GemsByPlace[index]);
            contexts.PushUserContext(player);
        }
    }

    private sealed record Result(string Name, int Cups);

    private sealed record Season(Month Month, Result[] Top);

    private sealed class Calendar
    {
        public required Month Running { get; set; }

        /// <summary>Oldest first.</summary>
        public List<Season> Past { get; init; } = [];
    }
}

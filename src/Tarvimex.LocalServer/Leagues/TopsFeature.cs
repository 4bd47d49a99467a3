/*
 * Answers the league and country lists, both through Top, which ranks all who match a condition by
 * cups and adds each one's position to their summary. The top league carries season information,
 * the others their range of cups.
 */
namespace Tarvimex.LocalServer.Leagues;

/// <summary>The best players of a league or of a country.</summary>
public sealed class TopsFeature(World world, ContextsFeature contexts, SeasonsFeature seasons) : Feature
{
    private const int TopLength = 100;
    private const int NeighboursAbove = 2;

    public override void Register(Router calls)
    {
        calls.Add("taV", "getLeagueInfo", call => LeagueInfo((League)call[0].Int(0, (int)League.Sapion), call.Player));
        calls.Add("taV", "countryTop", call => new { top = Top(player => player.Flag == call.Player.Flag, call.Player) });
    }

    private JsonObject LeagueInfo(League league, Player viewer)
    {
        var info = Json.Object(new { league, top = Top(player => LeaguesFeature.LeagueOf(player.Cups) == league, viewer) });
        // The top league has no next threshold, so the lookup of league + 1 below would run past
        // the list.
        if (league == League.Sapion)
            return info.With(seasons.Info(viewer));

        var thresholds = LeaguesFeature.Thresholds;
        // Student, for example, spans 100 to 299.
        return info.With(new { cupsRangeMin = thresholds[(int)league], cupsRangeMax = thresholds[(int)league + 1] - 1 });
    }

    /// <summary>A viewer who ranks below the top comes after it, with those whom they are about to catch.</summary>
    private IEnumerable<JsonObject> Top(Func<Player, bool> takesPart, Player viewer)
    {
        var ranking = LeaguesFeature.Rank(world.Players.All().Where(takesPart));
        // This is -1 for a viewer who does not take part, and then no row passes the second test.
        // A viewer at index 150 adds rows 148 to 150, shown as positions 149 to 151.
        var own = ranking.IndexOf(viewer);
        return ranking.Index()
            .Where(row => row.Index < TopLength || (row.Index >= own - NeighboursAbove && row.Index <= own))
            .Select(row => contexts.Summary(row.Item, viewer).With(new { position = row.Index + 1 }));
    }
}

/*
 * Turns the server's answer about one league into a record for the banner to draw. Parse fills it
 * in one go, and the time left is a length worked out at that moment, so it does not shrink as the
 * record ages.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.Leagues;

public sealed record SeasonTopPlayer(string Name, int Cups);

public sealed record PreviousSeasonData(string Name, SeasonTopPlayer[] Players);

/// <summary>What the server says of one league. Only the top league has seasons, and only the others a range of cups.</summary>
public sealed record LeagueBannerModel
{
    public League League { get; init; }

    public string CurrentSeasonName { get; init; } = "";

    public int TimeLeftInSeconds { get; init; }

    /// <summary>Oldest first.</summary>
    public PreviousSeasonData[] PreviousSeasons { get; init; } = [];

    public int CupsRangeMin { get; init; }

    public int CupsRangeMax { get; init; }

    public static LeagueBannerModel Parse(JsonObject info) => new()
    {
        League = (League)info["league"].Int(),
        CurrentSeasonName = info["currentSeasonName"].Text() ?? "",
        TimeLeftInSeconds = info.Has("endsUpTime") ? SecondsUntil(info["endsUpTime"].Long()) : 0,
        PreviousSeasons = info["previousSeasons"].Records(ParseSeason),
        CupsRangeMin = info["cupsRangeMin"].Int(),
        CupsRangeMax = info["cupsRangeMax"].Int(),
    };

    /// <summary>
    /// Times are in milliseconds, and Timediff corrects the local clock. A deadline 90,900 ahead
    /// with a Timediff of 500 gives 90,400, or 90 seconds with the fraction cut. A past deadline
    /// gives 0 or less.
    /// </summary>
    private static int SecondsUntil(long serverTime) =>
        (int)((serverTime - TimeGetter.SystemTime - ConnectionController.Instance.Timediff) / 1000);

    private static PreviousSeasonData ParseSeason(JsonObject season) => new(
        season["name"].Text() ?? "",
        season["top"].Records(player => new SeasonTopPlayer(player["name"].Text() ?? "", player["cups"].Int())));
}

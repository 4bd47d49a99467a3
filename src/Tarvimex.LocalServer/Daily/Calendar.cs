using System.Globalization;

namespace Tarvimex.LocalServer.Daily;

/// <summary>Each day (UTC) has a tournament, which closes an hour early to show its result. A week's tournaments are a series.</summary>
public static class Calendar
{
    private const string TournamentFormat = "'daily-'yyyy-MM-dd";
    private const string SeriesFormat = "'series-'yyyy-MM-dd";

    private static readonly TimeOnly ClosingTime = new(23, 0);

    public static DateOnly DayAt(long time) => DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeMilliseconds(time).UtcDateTime);

    public static long OpensAt(DateOnly day) => Moment(day, TimeOnly.MinValue);

    public static long ClosesAt(DateOnly day) => Moment(day, ClosingTime);

    public static bool IsRunning(DateOnly day, long now) => now >= OpensAt(day) && now < ClosesAt(day);

    public static string TournamentId(DateOnly day) => day.ToString(TournamentFormat, CultureInfo.InvariantCulture);

    public static string SeriesId(DateOnly day) => MondayOf(day).ToString(SeriesFormat, CultureInfo.InvariantCulture);

    /// <summary>The days of its series up to and including this one.</summary>
    public static IEnumerable<DateOnly> SeriesUpTo(DateOnly day) =>
        Enumerable.Range(0, day.DayNumber - MondayOf(day).DayNumber + 1).Select(MondayOf(day).AddDays);

    private static DateOnly MondayOf(DateOnly day) => day.AddDays(-(((int)day.DayOfWeek + 6) % 7));

    private static long Moment(DateOnly day, TimeOnly time) => new DateTimeOffset(day, time, TimeSpan.Zero).ToUnixTimeMilliseconds();
}

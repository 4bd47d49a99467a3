namespace Tarvimex.Game.App.Helpers;

public static class Durations
{
    /// <summary>Hours, minutes and seconds, as in 05:07:09. The hours go on past 24; less than nothing reads as nothing.</summary>
    public static string Clock(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    /// <summary>The time to a distant deadline: days and hours, and on its last day a <see cref="Clock"/>.</summary>
    public static string DaysOrClock(long seconds) =>
        TimeSpan.FromSeconds(seconds) is { Days: > 0 } left ? Texts.Format("endsInTime", left.Days, left.Hours) : Clock(seconds);
}

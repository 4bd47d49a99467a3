using System.Globalization;

namespace Tarvimex.Game.Competition.Daily;

internal static class DailyPoints
{
    /// <summary>Always with two decimals, so that ratings side by side read alike, and with a point in every language.</summary>
    public static string Text(float points) => points.ToString("0.00", CultureInfo.InvariantCulture);
}

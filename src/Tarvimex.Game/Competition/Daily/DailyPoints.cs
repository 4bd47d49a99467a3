using System.Globalization;

namespace Tarvimex.Game.Competition.Daily;

internal static class DailyPoints
{
    /// <summary>As short as it can be, with a point in every language.</summary>
    public static string Text(float points) => points.ToString(CultureInfo.InvariantCulture);
}

namespace Tarvimex.Game.Social;

internal static class TopRating
{
    /// <summary>Cuts a rating toward zero to two decimals.</summary>
    public static float Parse(JsonNode? rating)
    {
        // Rounded first, or 0.29 would come out as 28.999... hundredths and lose one.
        var hundredths = Math.Round(rating.Double() * 100, 6);
        return (float)(Math.Truncate(hundredths) / 100);
    }
}

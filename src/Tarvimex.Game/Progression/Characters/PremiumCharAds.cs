using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.Characters;

/// <summary>How far the player has come in unlocking a character by watching videos.</summary>
/// <param name="Counter">Videos watched so far.</param>
/// <param name="TimeAvailable">When the next one may be watched, in the server's Unix milliseconds.</param>
public sealed record PremiumCharAds(int Counter, long TimeAvailable)
{
    public static PremiumCharAds Parse(JsonObject data) => new(data["counter"].Int(), data["availableAt"].Long());

    public bool IsTimeAvailable() => TimeGetter.GetTimeDiff(TimeAvailable) < 0;
}

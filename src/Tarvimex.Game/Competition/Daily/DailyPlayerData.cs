using Tarvimex.Game.Player;

namespace Tarvimex.Game.Competition.Daily;

public enum DailyPlayerStatus
{
    /// <summary>The player's level is too low, or every round has been played.</summary>
    NotAvailable,

    /// <summary>A round was started and can be continued.</summary>
    InProgress,
    Available,
    OnCooldown,
}

/// <summary>The player's standing in one daily tournament.</summary>
public sealed class DailyPlayerData
{
    public DailyPlayerStatus Status { get; init; }

    public int PlayedRounds { get; init; }

    public float Rating { get; init; }

    public float MaxRating { get; init; }

    /// <summary>When the cooldown ends, in the server's Unix milliseconds.</summary>
    public long NextRoundAvailableAt { get; init; }

    public long Deadline { get; init; }

    public Money? SkipCooldownPrice { get; init; }

    /// <summary>The result is good enough to be shared.</summary>
    public bool DecentResult { get; init; }

    public static DailyPlayerData Parse(JsonObject data) => new()
    {
        Status = (DailyPlayerStatus)data["roundStatus"].Int(),
        PlayedRounds = data["playedRounds"].Int(),
        Rating = data["rating"].Float(),
        MaxRating = data["maxRating"].Float(),
        NextRoundAvailableAt = data["nextRoundAvailableAt"].Long(),
        Deadline = data["deadline"].Long(),
        SkipCooldownPrice = data["skipCooldownPrice"].Object() is { } price ? Money.Parse(price) : null,
        DecentResult = data["decentResult"].Bool(),
    };
}

namespace Tarvimex.LocalServer.Daily;

public enum RoundStatus
{
    NotAvailable,
    InProgress,
    Available,
    OnCooldown,
}

/// <summary>A player's part in one tournament.</summary>
public sealed class Entry
{
    public required string TournamentId { get; init; }

    public required string PlayerId { get; init; }

    public int PlayedRounds { get; set; }

    /// <summary>The installation that plays the open round; none between rounds.</summary>
    public int? ClientId { get; set; }

    public long NextRoundAvailableAt { get; set; }

    /// <summary>By question id. A question that is here has been seen, even if its list is empty, and is not asked again.</summary>
    public Dictionary<int, int[]> Answers { get; init; } = [];

    public double Rating { get; set; }

    public RoundStatus StatusFor(Player player, long now)
    {
        if (ClientId is not null)
            return RoundStatus.InProgress;
        if (PlayedRounds == Tournament.RoundCount || player.Level < Tournament.MinPlayerLevel)
            return RoundStatus.NotAvailable;

        return now < NextRoundAvailableAt ? RoundStatus.OnCooldown : RoundStatus.Available;
    }
}

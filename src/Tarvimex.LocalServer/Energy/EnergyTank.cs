namespace Tarvimex.LocalServer.Energy;

public enum EnergyType
{
    Yellow,
    Green,
    Blue,
    Purple,
    Infinite,
}

/// <summary>A player's energy, counted in games. Times are Unix milliseconds.</summary>
public sealed class EnergyTank
{
    private const int Minute = 60_000;

    public EnergyType Type { get; set; }

    /// <summary>How many games short of full it is; always 0 for infinite energy.</summary>
    public int Missing { get; set; }

    /// <summary>When the next game comes back, while any is missing.</summary>
    public long TimerEnd { get; set; }

    public int Capacity => Plan.Capacity;

    public int Remaining => Capacity - Missing;

    private (int Capacity, int FillOneTime) Plan => Type switch
    {
        EnergyType.Yellow => (5, 6 * Minute),
        EnergyType.Green => (7, 5 * Minute),
        EnergyType.Blue => (10, 4 * Minute),
        EnergyType.Purple => (15, 3 * Minute),
        _ => (-1, 0),
    };

    public bool Holds(int games) => Type == EnergyType.Infinite || Remaining >= games;

    /// <summary>Adds the games that have come back by now.</summary>
    public void CatchUp(long now)
    {
        for (; Missing > 0 && TimerEnd <= now; Missing--)
            TimerEnd += Plan.FillOneTime;
    }

    public void Take(int games, long now)
    {
        if (Type == EnergyType.Infinite)
            return;
        if (Missing == 0)
            TimerEnd = now + Plan.FillOneTime;
        Missing += games;
    }

    /// <summary>The "energyInfo" record.</summary>
    public object Info() => new
    {
        Type,
        maxGames = Capacity,
        gamesRemaining = Remaining,
        recovering = Missing == 0 ? null : new { Plan.FillOneTime, TimerEnd },
    };
}

namespace Tarvimex.Game.Fight.Daily;

/// <summary>The player's rounds of the daily tournament.</summary>
public sealed class DailyFightComponent
{
    /// <summary>Set on leaving a round, so that the main scene opens the play window on the tournament, once.</summary>
    public bool ReturningFromDaily { get; set; }
}

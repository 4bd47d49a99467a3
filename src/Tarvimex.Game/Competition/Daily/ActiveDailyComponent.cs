namespace Tarvimex.Game.Competition.Daily;

/// <summary>Keeps the end of the running daily tournament for the main scene.</summary>
public sealed class ActiveDailyComponent
{
    public const long NoTournament = -1;

    /// <summary>In the server's Unix milliseconds; 0 until the first context has come.</summary>
    public long FinishAt { get; set; }

    public void Parse(JsonNode? data) => FinishAt = data.Object() is { } tournament ? tournament["finishAt"].Long() : NoTournament;
}

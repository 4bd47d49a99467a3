namespace Tarvimex.Engine;

/// <summary>Game time. It moves in fixed steps, because some motions are defined per frame, and stands still during a pause.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>The length of one step in seconds.</summary>
    public const float Delta = 1f / StepsPerSecond;

    public static TimeSpan Step { get; } = TimeSpan.FromTicks((TimeSpan.TicksPerSecond + StepsPerSecond - 1) / StepsPerSecond);

    /// <summary>Seconds of game time since the start.</summary>
    public static float Now => Application.Current.Frame * Delta;
}

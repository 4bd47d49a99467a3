namespace Tarvimex.Game.Network;

internal static class ClockExtension
{
    /// <summary>Runs <paramref name="action"/> once, off the main thread, unless the timer is disposed first.</summary>
    public static ITimer After(this TimeProvider clock, TimeSpan delay, Action action) =>
        clock.CreateTimer(_ => action(), null, delay, Timeout.InfiniteTimeSpan);
}

namespace Tarvimex.LocalServer.Core;

/// <summary>
/// Work for later, each piece a turn of its own. It is not stored: a feature sets its timers again at start or at sign-in.
/// Work replaces whatever waits under an equal key, such as <c>(this, player.Id)</c>. It should hold ids, not records.
/// </summary>
public sealed class Schedule(TimeProvider clock, Turns turns) : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(30);

    private readonly Dictionary<object, ITimer> _timers = [];

    public void After(TimeSpan delay, Action work, object? key = null) => Set(clock.GetUtcNow() + delay, work, key);

    /// <param name="time">Unix milliseconds.</param>
    public void At(long time, Action work, object? key = null) => Set(DateTimeOffset.FromUnixTimeMilliseconds(time), work, key);

    public void Cancel(object key) => turns.OnCommit(() => Remove(key));

    public void Dispose()
    {
        foreach (var key in _timers.Keys.ToList())
            Remove(key);
    }

    private void Set(DateTimeOffset due, Action work, object? key) => turns.OnCommit(() => Arm(due, work, key ?? new object()));

    private void Arm(DateTimeOffset due, Action work, object key)
    {
        Remove(key);
        var wait = TimeSpan.FromTicks(Math.Clamp((due - clock.GetUtcNow()).Ticks, 0, LongestWait.Ticks));
        ITimer? timer = null;
        timer = clock.CreateTimer(_ => turns.Between(Fire), null, wait, Timeout.InfiniteTimeSpan);
        _timers[key] = timer;

        void Fire()
        {
            // It may have been cancelled or replaced while it waited for the lock.
            if (_timers.GetValueOrDefault(key) != timer)
                return;

            Remove(key);
            if (clock.GetUtcNow() < due)
                Arm(due, work, key);
            else
                turns.Run(work);
        }
    }

    private void Remove(object key)
    {
        if (_timers.Remove(key, out var timer))
            timer.Dispose();
    }
}

namespace Tarvimex.LocalServer.Core;

/// <summary>
/// Work for later, each piece a turn of its own. It is not stored: a feature sets its timers again at start or at sign-in.
/// Work replaces whatever waits under an equal key, such as <c>(this, player.Id)</c>. It should hold ids, not records.
/// Work whose turn the store will not keep is tried again a little later, more rarely each time. Work that somebody waits on
/// names a <c>giveUp</c>, a turn that should write nothing, which tells them once the work has failed <see cref="Tries"/>
/// times; other work, such as the end of a season, is tried until the store takes it.
/// </summary>
public sealed class Schedule(TimeProvider clock, Turns turns) : IDisposable
{
    /// <summary>After 1, 2, 4, 8 and 16 s: half a minute in all, which a player who waits on it can bear.</summary>
    private const int Tries = 6;

    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(30);
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(5);

    private readonly Dictionary<object, ITimer> _timers = [];

    /// <param name="retry">False for work that changes so much in memory that it cannot run twice: it gives up at once.</param>
    public void After(TimeSpan delay, Action work, object? key = null, Action? giveUp = null, bool retry = true) =>
        Set(clock.GetUtcNow() + delay, new Job(work, giveUp, retry ? TriesFor(giveUp) : 1), key);

    /// <param name="time">Unix milliseconds.</param>
    public void At(long time, Action work, object? key = null, Action? giveUp = null) =>
        Set(DateTimeOffset.FromUnixTimeMilliseconds(time), new Job(work, giveUp, TriesFor(giveUp)), key);

    public void Cancel(object key) => turns.OnCommit(() => Remove(key));

    public void Dispose()
    {
        foreach (var key in _timers.Keys.ToList())
            Remove(key);
    }

    private static int TriesFor(Action? giveUp) => giveUp is null ? int.MaxValue : Tries;

    private void Set(DateTimeOffset due, Job job, object? key) => turns.OnCommit(() => Arm(due, job, key ?? new object()));

    private void Arm(DateTimeOffset due, Job job, object key)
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
                Arm(due, job, key);
            else
                Run(job, key);
        }
    }

    private void Run(Job job, object key)
    {
        try
        {
            turns.Run(job.Work);
        }
        catch (StoreException) when (job.Failures + 1 < job.Tries)
        {
            // Under the same key, so that cancelling or replacing the work still reaches it.
            var pause = FirstRetry * Math.Pow(2, Math.Min(job.Failures, 16));
            Arm(clock.GetUtcNow() + (pause < LongestRetry ? pause : LongestRetry), job with { Failures = job.Failures + 1 }, key);
            throw;
        }
        catch (StoreException) when (job.GiveUp is { } giveUp)
        {
            turns.Run(giveUp);
            throw;
        }
    }

    private void Remove(object key)
    {
        if (_timers.Remove(key, out var timer))
            timer.Dispose();
    }

    private sealed record Job(Action Work, Action? GiveUp, int Tries, int Failures = 0);
}

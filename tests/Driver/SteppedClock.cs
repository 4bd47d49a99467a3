namespace Tarvimex.Tests.Driver;

/// <summary>A clock that moves only when told to. Timers fire in order, on the thread that moves it.</summary>
public sealed class SteppedClock : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<SteppedTimer> _timers = [];
    private DateTimeOffset _now = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_lock)
            return _now;
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    /// <summary>
    /// Held while the clock moves. A server's turn may still be at work after its answer has gone, as when it sets a timer,
    /// and time must not pass under it.
    /// </summary>
    public Func<Lock?>? Gate { get; set; }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan time, Action? afterEachTimer = null)
    {
        if (Gate?.Invoke() is not { } gate)
        {
            Move(time, afterEachTimer);
            return;
        }

        lock (gate)
            Move(time, afterEachTimer);
    }

    private void Move(TimeSpan time, Action? afterEachTimer)
    {
        var end = GetUtcNow() + time;
        while (NextDue(end) is { } timer)
        {
            timer.Fire();
            afterEachTimer?.Invoke();
        }
    }

    private SteppedTimer? NextDue(DateTimeOffset end)
    {
        lock (_lock)
        {
            var timer = _timers.Where(t => t.Due <= end).MinBy(t => t.Due);
            _now = timer?.Due ?? end;
            timer?.Change(timer.Period > TimeSpan.Zero ? timer.Period : Timeout.InfiniteTimeSpan, timer.Period);
            return timer;
        }
    }

    private sealed class SteppedTimer(SteppedClock clock, Action callback) : ITimer
    {
        // Like a real timer, it runs in its creator's context and so in its creator's application.
        private readonly ExecutionContext? _context = ExecutionContext.Capture();
        private bool _disposed;

        public DateTimeOffset Due { get; private set; }

        public TimeSpan Period { get; private set; }

        public void Fire()
        {
            if (_context is null)
                callback();
            else
                ExecutionContext.Run(_context, _ => callback(), null);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._lock)
            {
                clock._timers.Remove(this);
                if (!_disposed && dueTime != Timeout.InfiniteTimeSpan)
                {
                    (Due, Period) = (clock._now + dueTime, period);
                    clock._timers.Add(this);
                }

                return !_disposed;
            }
        }

        public void Dispose()
        {
            lock (clock._lock)
            {
                _disposed = true;
                clock._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

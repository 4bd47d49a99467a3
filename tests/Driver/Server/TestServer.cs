using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Hosting;

namespace Tarvimex.Tests.Driver;

/// <summary>A fresh local server in this process, on a stepped clock. A fault inside it fails the test at disposal.</summary>
public sealed class TestServer : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly ConcurrentQueue<Exception> _expected = [];
    private readonly ConcurrentQueue<string> _setAside = [];

    /// <param name="ahead">How far the server's clock is ahead of <paramref name="clock"/>.</param>
    /// <param name="content">Another folder than the built content.</param>
    /// <param name="data">Another folder than a fresh one, for its store.</param>
    public TestServer(SteppedClock? clock = null, int seed = 1, TimeSpan ahead = default, string? content = null, string? data = null)
    {
        Clock = clock ?? new SteppedClock();
        Options = new ServerOptions
        {
            DataFolder = data ?? _folder["server"],
            ContentFolder = content ?? Repository.Content,
            Clock = new ShiftedClock(Clock, ahead),
            RandomSeed = seed,
            ReportError = fault => (IsExpected(fault) ? _expected : _faults).Enqueue(fault),
            StoreSetAside = _setAside.Enqueue,
        };
        Host = ServerHost.JoinOrStart(Options);
        Steering = new Steering(World);

        // A journey moves a shared clock only once the wire is quiet; a test that talks to the server alone waits for its turns.
        if (clock is null)
            Clock.Gate = () => Host.World?.Turns.Lock;
    }

    public SteppedClock Clock { get; }

    public ServerOptions Options { get; }

    public ServerHost Host { get; private set; }

    /// <summary>Where the stores that could not be read were kept, oldest first.</summary>
    public IReadOnlyCollection<string> SetAside => _setAside;

    /// <summary>The file of the store, which exists once the server has started.</summary>
    public string StoreFile => Path.Combine(Options.DataFolder, "store.db");

    public World World => Host.World ?? throw new InvalidOperationException("The server has stopped.");

    public Steering Steering { get; private set; }

    /// <summary>Picks the faults that the test brings about: they wait for <see cref="TakeFault"/> and fail neither frame nor test.</summary>
    public Func<Exception, bool> IsExpected { get; set; } = _ => false;

    /// <summary>Reads or changes the server's state, as one turn.</summary>
    public T Do<T>(Func<World, T> work) => World.Turns.Run(() => work(World));

    public void Do(Action<World> work) => World.Turns.Run(() => work(World));

    /// <summary>Stops and starts again on the same data. The steering starts afresh.</summary>
    /// <param name="whileStopped">Does to the data what a crash or a disk might.</param>
    public void Restart(Action? whileStopped = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Host = ServerHost.JoinOrStart(Options);
        Steering = new Steering(World);
    }

    /// <summary>For a test that expects a fault.</summary>
    public Exception? TakeFault() => _faults.TryDequeue(out var fault) || _expected.TryDequeue(out fault) ? fault : null;

    public void ThrowIfFaulted()
    {
        if (_faults.TryDequeue(out var fault))
            ExceptionDispatchInfo.Throw(fault);
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
        ThrowIfFaulted();
    }

    private sealed class ShiftedClock(TimeProvider clock, TimeSpan shift) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override long GetTimestamp() => clock.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow() + shift;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            clock.CreateTimer(callback, state, dueTime, period);
    }
}

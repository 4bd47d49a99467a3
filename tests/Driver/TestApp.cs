using System.Collections.Concurrent;

namespace Tarvimex.Tests.Driver;

/// <summary>A bare application on a stepped clock and an empty data folder, for tests of single pieces.</summary>
public sealed class TestApp : IDisposable
{
    public TestApp(Func<Platform, Platform>? adjust = null)
    {
        var platform = new Platform
        {
            DataFolder = Data.Path,
            StreamingFolder = Repository.Streaming,
            Device = Device,
            Clock = Clock,

            // What its tests draw must not depend on the machine's pace.
            WorkClock = Clock,
            Random = new Random(1),
        };
        App = new Application(adjust?.Invoke(platform) ?? platform);
        App.Log.Written += Logged.Enqueue;
    }

    public Application App { get; }

    public TempFolder Data { get; } = new();

    public SteppedClock Clock { get; } = new();

    public FakeDevice Device { get; } = new();

    public ConcurrentQueue<LogEntry> Logged { get; } = new();

    public void Dispose()
    {
        App.Dispose();
        Data.Dispose();
    }
}

using System.Collections.Concurrent;
using SkiaSharp;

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

    /// <summary>One whose stage is a full-HD screen, the canvas's own size, as tests of text and drawing measure on.</summary>
    public static TestApp FullHd()
    {
        var host = new TestApp();
        host.App.Stage.Resize(1920, 1080);
        return host;
    }

    public TempFolder Data { get; } = new();

    public SteppedClock Clock { get; } = new();

    public FakeDevice Device { get; } = new();

    public ConcurrentQueue<LogEntry> Logged { get; } = new();

    /// <summary>Steps and draws frames on a full-HD screen, as a window would.</summary>
    /// <param name="settle">Also waits after each frame for what it gave other threads to make.</param>
    public void DrawFrames(int frames, bool settle = false)
    {
        App.Stage.Resize(1920, 1080);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        for (var i = 0; i < frames; i++)
        {
            App.Step();
            App.Stage.Draw(surface.Canvas);
            if (settle)
                Assert.True(SpinWait.SpinUntil(() => App.Background.IsIdle, TimeSpan.FromSeconds(10)));
        }
    }

    public void Dispose()
    {
        App.Dispose();
        Data.Dispose();
    }
}

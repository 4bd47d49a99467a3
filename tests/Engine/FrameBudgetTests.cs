using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class FrameBudgetTests : IDisposable
{
    private readonly HandClock _clock = new();
    private readonly TestApp _host;
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(64, 36));

    public FrameBudgetTests()
    {
        _host = new TestApp(platform => platform with { WorkClock = _clock });
        _host.App.Stage.Resize(64, 36);
        _host.App.Step();
        _host.App.Stage.Draw(_surface.Canvas);
    }

    private FrameBudget Budget => _host.App.State<FrameBudget>();

    /// <summary>
    /// As a frame ends, queued work runs piece after piece while the frame has time, 6 ms from the start of its step; work
    /// that someone waits for gets one piece even of a frame that has used up its time.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, 3)]
    [InlineData(5, 2, false, 1)]
    [InlineData(6, 1, false, 0)]
    [InlineData(7, 1, true, 1)]
    [InlineData(20, 3, true, 1)]
    public void WorkRunsInWhatIsLeftOfTheFrame(double usedMilliseconds, double pieceMilliseconds, bool awaited, int expected)
    {
        var ran = 0;
        Budget.Run(
            () =>
            {
                ran++;
                _clock.Milliseconds += pieceMilliseconds;
                return WorkLeft.More;
            },
            awaited: () => awaited);

        Frame(usedMilliseconds);

        Assert.Equal(expected, ran);
    }

    /// <summary>
    /// Work that the frame's drawing waits for runs as the step's work ends, before the drawing, while 8 ms of the frame
    /// have not gone by; awaited, it gets one piece even of a step that used them up.
    /// </summary>
    [Theory]
    [InlineData(0, false, 4)]
    [InlineData(5, false, 2)]
    [InlineData(9, false, 0)]
    [InlineData(9, true, 1)]
    public void WorkThatTheDrawingWaitsForRunsBeforeIt(double usedMilliseconds, bool awaited, int expected)
    {
        var ran = 0;
        Budget.RunBeforeDrawing(() =>
        {
            _clock.Milliseconds += usedMilliseconds;
            return WorkLeft.None;
        });
        Budget.RunBeforeDrawing(
            () =>
            {
                ran++;
                _clock.Milliseconds += 2;
                return WorkLeft.More;
            },
            () => awaited);

        _clock.Milliseconds = 0;
        _host.App.Step();
        var ranInStep = ran;
        _host.App.Stage.Draw(_surface.Canvas);

        Assert.Equal((expected, expected), (ranInStep, ran));
    }

    /// <summary>
    /// A frame that nobody draws ends with the next step, and runs the same work as a drawn one: the time between its step
    /// and the next, in which a stepped clock moves on, is not counted against it.
    /// </summary>
    [Fact]
    public void AnUndrawnFrameEndsWithTheNextStep()
    {
        var ran = new List<long>();
        Budget.Run(Sequence(ran));

        for (var step = 0; step < 4; step++)
        {
            _host.App.Step();
            _clock.Milliseconds += 17;
        }

        // Each of the frames that follow the drawn one ends as the next step begins.
        Assert.Equal([2, 3, 4], ran);
    }

    /// <summary>Work of a node waits while the node is hidden and ends when it is destroyed; work that fails is reported, and ends.</summary>
    [Fact]
    public void WorkFollowsItsNodeAndEndsWhenItFails()
    {
        var node = _host.App.Stage.Scene.Add(new Node());
        var (ran, failed) = (0, 0);
        Budget.Run(() => ++ran > 0 ? WorkLeft.NextFrame : WorkLeft.None, node);
        Budget.Run(() => ++failed > 0 ? throw new InvalidOperationException("broken piece") : WorkLeft.More);

        Frame(0);
        node.Active = false;
        Frame(0);
        Frame(0);
        Assert.Equal(1, ran);

        node.Active = true;
        Frame(0);
        node.Destroy();
        Frame(0);
        Assert.Equal((2, 1), (ran, failed));
        Assert.Single(_host.Logged, entry => entry.Type == LogType.Exception && entry.Message.Contains("broken piece", StringComparison.Ordinal));
    }

    /// <summary>What work of a node adds to it as the frame ends is placed before the next frame begins.</summary>
    [Fact]
    public void WhatWorkAddsToItsNodeIsPlacedAsTheFrameEnds()
    {
        var rows = _host.App.Stage.Scene.Add(new Stack(Axis.Vertical, 0).Stretched());
        Frame(0);
        var row = new Node().Sized(20, 10);
        Budget.Run(
            () =>
            {
                rows.Add(new Node().Sized(20, 10));
                rows.Add(row);
                return WorkLeft.None;
            },
            rows);

        Frame(0);
        var placed = row.Position;
        _host.App.Step();

        Assert.Equal((row.Position, true), (placed, placed != Vector2.Zero));
    }

    /// <summary>
    /// A picture of the screen waits for every picture, though a curtain holds them back and the frame has no time left,
    /// and is no frame: it holds nothing back, starts no copy elsewhere and runs no queued work.
    /// </summary>
    [Fact]
    public void APictureOfTheScreenChangesNothingThatFollows()
    {
        var stage = _host.App.Stage;
        stage.Resize(1920, 1080);
        var pixels = _host.App.State<PixelCache>();
        using var original = new SKBitmap(1600, 1200);
        original.Erase(SKColors.Teal);
        stage.Scene.Add(new Image(Sprite.FromPixels("large", original)).Sized(1000, 600));
        var ran = 0;
        Budget.Run(() => ++ran > 0 ? WorkLeft.NextFrame : WorkLeft.None);
        _host.App.Step();
        (pixels.HoldsBack, _clock.Milliseconds) = (true, 50);

        using var picture = stage.Capture(960, 540, 1, 1).Decode();

        Assert.Equal(SKColors.Teal, picture.PeekPixels().GetPixelColor(0, 0));
        Assert.Equal((false, true, 0), (pixels.HeldBack, _host.App.Background.IsIdle, ran));
    }

    public void Dispose()
    {
        _host.Dispose();
        _surface.Dispose();
    }

    // A piece a frame, each after a frame's layout: the enumerator runs up to its next yield.
    private static IEnumerable<WorkLeft> Sequence(List<long> ran)
    {
        ran.Add(Application.Current.Frame);
        yield return WorkLeft.NextFrame;
        ran.Add(Application.Current.Frame);
        yield return WorkLeft.NextFrame;
        ran.Add(Application.Current.Frame);
    }

    // A step that begins at nought and a drawing that ends the frame once so much time has gone by.
    private void Frame(double usedMilliseconds)
    {
        _clock.Milliseconds = 0;
        _host.App.Step();
        _clock.Milliseconds = usedMilliseconds;
        _host.App.Stage.Draw(_surface.Canvas);
    }

    /// <summary>A work clock that moves only when told.</summary>
    private sealed class HandClock : TimeProvider
    {
        public double Milliseconds { get; set; }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Milliseconds * TimeSpan.TicksPerMillisecond);
    }
}

using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class PreparedPicturesTests
{
    private const int PictureCount = 6;

    /// <summary>
    /// Whether the first frame that shows the hidden node has pictures left to make, after the frames before it: the budget
    /// of a frame makes only a few ahead, and what is made stays made beyond the time after which unused pictures go. Frames
    /// that are not drawn end all the same, and make them as drawn ones do.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(12, 1, false)]
    [InlineData(400, 1, false)]
    [InlineData(400, 2, false)]
    [InlineData(400, 401, false)]
    public void AHiddenNodeShowsWithItsPicturesMadeInTheFramesBefore(int steps, int stepsPerDrawing, bool leftToMake)
    {
        var clock = new BusyClock();
        using var host = new TestApp(platform => platform with { WorkClock = clock });
        var stage = host.App.Stage;
        stage.Resize(1920, 1080);
        var hidden = stage.Scene.Add(new Node().Stretched().Hidden());
        var images = Enumerable.Range(0, PictureCount).Select(i => hidden.Add(new Image(Picture($"picture {i}")).Sized(40 + i, 30))).ToArray();
        stage.Prepare(hidden);

        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        for (var step = 1; step <= steps; step++)
        {
            host.App.Step();
            if (step % stepsPerDrawing == 0)
                stage.Draw(surface.Canvas);
        }

        Assert.All(images, image => Assert.Null(image.DrawnPixels));

        // Now a frame makes no picture in time, and leaves out those that are not ready.
        var pixels = host.App.State<PixelCache>();
        (clock.MillisecondsPerReading, pixels.HoldsBack, hidden.Active) = (20, true, true);
        host.App.Step();
        stage.Draw(surface.Canvas);
        Assert.Equal(leftToMake, pixels.HeldBack);
    }

    /// <summary>
    /// A node that is shown but see-through is prepared as a hidden one is. Its large tinted picture is made elsewhere, and
    /// its preparation ends once that is here, so that it then appears in a frame that makes nothing, whether the frames
    /// before are drawn or not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeeThroughNodeIsReadyOnceItsLargePictureIsMadeElsewhere(bool drawsEveryStep)
    {
        var clock = new BusyClock();
        using var host = new TestApp(platform => platform with { WorkClock = clock });
        var (stage, pixels) = (host.App.Stage, host.App.State<PixelCache>());
        stage.Resize(1920, 1080);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        void Frame()
        {
            host.App.Step();
            if (drawsEveryStep)
                stage.Draw(surface.Canvas);
        }

        Frame();
        Frame();
        var faded = stage.Scene.Add(new Node { Opacity = 0 }.Stretched());
        faded.Add(new Image(Picture("backdrop")) { Color = new Color(0.46f, 0.43f, 0.58f, 1) }.Sized(1100, 660));
        var ready = stage.Prepare(faded);
        Assert.False(ready.IsCompleted);

        // Only a step takes in what another thread has made.
        Frame();
        Assert.False(ready.IsCompleted);
        SpinWait.SpinUntil(() =>
        {
            SpinWait.SpinUntil(() => host.App.Background.IsIdle, TimeSpan.FromSeconds(10));
            Frame();
            return ready.IsCompleted;
        }, TimeSpan.FromSeconds(10));
        Assert.True(ready.IsCompleted);

        (clock.MillisecondsPerReading, pixels.HoldsBack, faded.Opacity) = (20, true, 1);
        Frame();
        Assert.False(pixels.HeldBack);
    }

    /// <summary>
    /// Under the curtain a large picture is decoded on another thread, though the frame has time, and is left out until it
    /// is here; a small one is decoded in the frame.
    /// </summary>
    [Fact]
    public void UnderTheCurtainALargePictureIsDecodedElsewhere()
    {
        using var host = new TestApp();
        var (stage, pixels) = (host.App.Stage, host.App.State<PixelCache>());
        stage.Resize(1920, 1080);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        var (large, small) = (Picture("backdrop", 1280, 540), Picture("icon"));
        stage.Scene.Add(new Image(large).Sized(1280, 540));
        stage.Scene.Add(new Image(small).Sized(64, 48));
        pixels.HoldsBack = true;

        host.App.Step();
        stage.Draw(surface.Canvas);
        Assert.Equal((true, false, true), (pixels.HeldBack, pixels.Holds(large, 1280, 540), pixels.Holds(small, 64, 48)));

        SpinWait.SpinUntil(() => host.App.Background.IsIdle, TimeSpan.FromSeconds(10));
        host.App.Step();
        stage.Draw(surface.Canvas);
        Assert.Equal((false, true), (pixels.HeldBack, pixels.Holds(large, 1280, 540)));
    }

    /// <summary>
    /// What a hidden node was prepared with stays while it waits, beyond the idle time, and goes after that time once the
    /// node has gone or what holds it is hidden.
    /// </summary>
    [Theory]
    [InlineData("waits", true)]
    [InlineData("destroyed", false)]
    [InlineData("holder hidden", false)]
    public void APreparedNodesPicturesStayWhileItWaits(string then, bool stays)
    {
        using var host = new TestApp();
        var stage = host.App.Stage;
        stage.Resize(1920, 1080);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        var holder = stage.Scene.Add(new Node().Stretched());
        var hidden = holder.Add(new Node().Stretched().Hidden());
        var picture = Picture("tab");
        hidden.Add(new Image(picture).Sized(64, 48));
        var ready = stage.Prepare(hidden);
        for (var frame = 0; frame < 10 && !ready.IsCompleted; frame++)
        {
            host.App.Step();
            stage.Draw(surface.Canvas);
        }

        if (then == "destroyed")
            hidden.Destroy();
        else if (then == "holder hidden")
            holder.Active = false;
        for (var frame = 0; frame < PixelCache.IdleFrames + 10; frame++)
        {
            host.App.Step();
            stage.Draw(surface.Canvas);
        }

        Assert.Equal((true, stays), (ready.IsCompleted, host.App.State<PixelCache>().Holds(picture, 64, 48)));
    }

    /// <summary>Where frames have no time to spare, whoever waits for a node is not kept waiting for long.</summary>
    [Fact]
    public void ANodeWaitedForIsReadySoonWhereFramesHaveNoTimeToSpare()
    {
        var clock = new BusyClock { MillisecondsPerReading = 20 };
        using var host = new TestApp(platform => platform with { WorkClock = clock });
        var stage = host.App.Stage;
        stage.Resize(1920, 1080);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        var hidden = stage.Scene.Add(new Node().Stretched().Hidden());
        for (var i = 0; i < PictureCount; i++)
            hidden.Add(new Image(Picture($"picture {i}")).Sized(40 + i, 30));
        for (var frame = 0; frame < 2; frame++)
        {
            host.App.Step();
            stage.Draw(surface.Canvas);
        }

        var ready = stage.Prepare(hidden);
        for (var frame = 0; frame < 40 && !ready.IsCompleted; frame++)
        {
            host.App.Step();
            stage.Draw(surface.Canvas);
        }

        Assert.True(ready.IsCompleted);
    }

    private static Sprite Picture(string name, int width = 64, int height = 48)
    {
        var pixels = new SKBitmap(width, height);
        pixels.Erase(SKColors.Teal);
        return Sprite.FromPixels(name, pixels);
    }

    /// <summary>Each reading finds time gone by, as a frame's work takes it.</summary>
    private sealed class BusyClock : TimeProvider
    {
        private long _ticks;

        public int MillisecondsPerReading { get; set; } = 1;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks += MillisecondsPerReading * TimeSpan.TicksPerMillisecond;
    }
}

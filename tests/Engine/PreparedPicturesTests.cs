using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class PreparedPicturesTests
{
    private const int PictureCount = 6;

    /// <summary>
    /// Whether the first frame that shows the hidden node has pictures left to make, after the frames before it: the budget
    /// of a frame makes only a few ahead, and what is made stays made beyond the time after which unused pictures go.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(12, 1, false)]
    [InlineData(400, 1, false)]
    [InlineData(400, 2, true)]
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

    private static Sprite Picture(string name)
    {
        var pixels = new SKBitmap(64, 48);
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

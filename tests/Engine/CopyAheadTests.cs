using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class CopyAheadTests
{
    private static readonly Color Dusk = new(0.46f, 0.43f, 0.58f, 1);

    /// <summary>
    /// One image comes to rest after growing, and has its copy made off the main thread; the other rests from the start. Drawn
    /// small, the moving one is drawn from a halved copy that is also made elsewhere; mirrored, its copy is redrawn from an
    /// upright one made elsewhere.
    /// </summary>
    [Theory]
    [InlineData(1210, 672, false)]
    [InlineData(300, 167, false)]
    [InlineData(300, 167, true)]
    public void APictureThatComesToRestLooksAsOneThatRestedAllAlong(int width, int height, bool mirrored)
    {
        var size = new Vector2(width, height);
        byte[][] looks =
        [
            Encode(Look(moves: true, Color.White, size: size, mirrored: mirrored)),
            Encode(Look(moves: false, Color.White, size: size, mirrored: mirrored)),
        ];

        Assert.Equal(looks[1], looks[0]);
    }

    /// <summary>
    /// A tint that has settled goes into the picture's copy; one that has just changed is laid over the copy as it is drawn.
    /// The eye must not see the moment that one becomes the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [InlineData(true, true)]
    public void ASettledTintLooksAsOneLaidOverTheCopy(bool moves, bool seeThrough = false)
    {
        using var settled = Look(moves, Dusk, seeThrough: seeThrough);
        using var changing = Look(moves, Dusk, tintSetLast: true, seeThrough: seeThrough);
        using var untinted = Look(moves, Color.White, seeThrough: seeThrough);

        Assert.InRange(LargestDifference(settled, changing), 0, 1);
        Assert.InRange(LargestDifference(settled, untinted), 40, 255);
    }

    /// <summary>
    /// A frame that shows many small pictures for the first time makes only a few of their copies itself, and has the rest
    /// made elsewhere while it draws their originals. Once settled, they look as if all had been made in that frame.
    /// </summary>
    [Fact]
    public void AFrameOfManyNewPicturesMakesAFewAndLooksTheSameOnceSettled()
    {
        var (handedOn, firstFrame) = LookOfMany(new BusyClock());
        var (allMadeInFrame, _) = LookOfMany(workClock: null);

        // Each copy made takes a millisecond by that clock: making all thirty in the frame would take thirty.
        Assert.InRange(firstFrame, 0, 10);
        Assert.Equal(Encode(allMadeInFrame), Encode(handedOn));
    }

    /// <summary>
    /// A copy that waits long for a thread, as it may in a busy pool, still finds its original there once it runs, however
    /// long ago the picture was last drawn; after that, the original is let go as any other.
    /// </summary>
    [Fact]
    public void ACopyThatWaitsForAThreadKeepsItsOriginalUntilItIsMade()
    {
        // Disposed only if the copy may go on: one that reads freed memory could take the whole run down.
        var host = new TestApp();
        var (stage, cache, busy) = (host.App.Stage, host.App.State<PixelCache>(), new TaskCompletionSource());
        stage.Resize(1920, 1080);
        host.App.Background.Queue = busy.Task;
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                host.App.Step();
                stage.Draw(surface.Canvas);
            }
        }

        // It appears in a frame that follows a drawn one, as it would in a game.
        Frames(1);
        var picture = Disc(seeThrough: false);
        var image = stage.Scene.Add(new Image(picture).Sized(1210, 672));
        Frames(2);
        var original = cache.Original(picture);
        Assert.False(host.App.Background.IsIdle);

        image.Destroy();
        Frames(600);
        Assert.NotEqual(IntPtr.Zero, original.Handle);

        busy.SetResult();
        Assert.True(SpinWait.SpinUntil(() => host.App.Background.IsIdle, TimeSpan.FromSeconds(10)));
        Frames(600);
        Assert.Equal(IntPtr.Zero, original.Handle);
        host.Dispose();
    }

    private static (SKBitmap Look, double FirstFrameMilliseconds) LookOfMany(BusyClock? workClock)
    {
        using var host = workClock is null ? new TestApp() : new TestApp(platform => platform with { WorkClock = workClock });
        var (stage, cache) = (host.App.Stage, host.App.State<PixelCache>());
        stage.Resize(1920, 1080);
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        void Frame()
        {
            SpinWait.SpinUntil(() => host.App.Background.IsIdle, TimeSpan.FromSeconds(10));
            host.App.Step();
            stage.Draw(surface.Canvas);
        }

        // Their originals are decoded already, as a list's often are.
        var pictures = Enumerable.Range(0, 30).Select(Small).ToArray();
        var decoded = Task.WhenAll(pictures.Select(cache.DecodeAhead));
        SpinWait.SpinUntil(() =>
        {
            Frame();
            return decoded.IsCompleted;
        }, TimeSpan.FromSeconds(10));

        foreach (var (i, picture) in pictures.Index())
            stage.Scene.Add(new Image(picture).Sized(40, 30).At(Anchor.TopLeft, 20 + (50 * (i % 10)), -20 - (40 * (i / 10))));
        host.App.Step();
        var started = workClock?.GetTimestamp() ?? 0;
        stage.Draw(surface.Canvas);
        var firstFrame = workClock is null ? 0 : (workClock.GetTimestamp() - started) / (double)TimeSpan.TicksPerMillisecond;

        for (var frame = 0; frame < 4; frame++)
            Frame();
        using var look = Capture(host);
        return (SKBitmap.FromImage(look), firstFrame);
    }

    // Stripes at the picture's own pixels, which shrinking smooths one way and drawing the original another.
    private static Sprite Small(int index)
    {
        var pixels = new SKBitmap(64, 48);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(new SKColor((byte)(index * 8), 90, 160));
            using var paint = new SKPaint { Color = SKColors.White };
            for (var x = index % 3; x < 64; x += 3)
                canvas.DrawRect(x, 0, 1, 48, paint);
        }

        return Sprite.FromPixels($"small {index}", pixels);
    }

    private static SKBitmap Look(bool moves, Color tint, bool tintSetLast = false, Vector2? size = null, bool mirrored = false, bool seeThrough = false)
    {
        using var host = new TestApp();
        host.App.Stage.Resize(1920, 1080);
        var shown = size ?? new Vector2(1210, 672);
        var image = host.App.Stage.Scene.Add(new Image(Disc(seeThrough)).Sized(shown.X, shown.Y));
        const int frames = 8;
        for (var frame = 0; frame < frames; frame++)
        {
            image.Scale = new Vector2(moves && frame < 3 ? 0.5f + (0.1f * frame) : 1) * new Vector2(mirrored ? -1 : 1, 1);
            image.Color = tintSetLast && frame < frames - 1 ? Color.White : tint;
            using var _ = Capture(host);
            SpinWait.SpinUntil(() => host.App.Background.IsIdle, TimeSpan.FromSeconds(10));
            host.App.Step();
        }

        using var look = Capture(host);
        return SKBitmap.FromImage(look);
    }

    private static Sprite Disc(bool seeThrough)
    {
        var pixels = new SKBitmap(900, 500);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(seeThrough ? SKColors.Transparent : SKColors.Teal);
            using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawCircle(300, 200, 170, paint);
        }

        return Sprite.FromPixels("disc", pixels);
    }

    private static int LargestDifference(SKBitmap a, SKBitmap b)
    {
        var largest = 0;
        for (var y = 0; y < a.Height; y += 3)
        {
            for (var x = 0; x < a.Width; x += 3)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                largest = Math.Max(largest, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        }

        return largest;
    }

    private static byte[] Encode(SKBitmap look)
    {
        using (look)
        using (var data = look.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }

    private static SKImage Capture(TestApp host) => host.App.Stage.Capture(0, 0, 1920, 1080).Decode();

    /// <summary>Each reading finds a millisecond gone by, as a frame's work takes it.</summary>
    private sealed class BusyClock : TimeProvider
    {
        private long _ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks += TimeSpan.TicksPerMillisecond;
    }
}

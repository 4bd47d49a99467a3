using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class CopyAheadTests
{
    /// <summary>One image comes to rest after growing, and has its copy made off the main thread; the other rests from the start.</summary>
    [Fact]
    public void APictureThatComesToRestLooksAsOneThatRestedAllAlong()
    {
        byte[][] looks = [Look(moves: true), Look(moves: false)];

        Assert.Equal(looks[1], looks[0]);
    }

    private static byte[] Look(bool moves)
    {
        using var host = new TestApp();
        host.App.Stage.Resize(1920, 1080);
        var pixels = new SKBitmap(900, 500);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Clear(SKColors.Teal);
            using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
            canvas.DrawCircle(300, 200, 170, paint);
        }

        var image = host.App.Stage.Scene.Add(new Image(Sprite.FromPixels("disc", pixels)).Sized(1210, 672));
        for (var frame = 0; frame < 8; frame++)
        {
            image.Scale = new Vector2(moves && frame < 3 ? 0.5f + (0.1f * frame) : 1);
            using var _ = Capture(host);
            SpinWait.SpinUntil(() => host.App.Background.IsIdle, TimeSpan.FromSeconds(10));
            host.App.Step();
        }

        using var look = Capture(host);
        using var data = look.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKImage Capture(TestApp host) => host.App.Stage.Capture(0, 0, 1920, 1080).Decode();
}

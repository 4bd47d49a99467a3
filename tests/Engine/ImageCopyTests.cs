using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class ImageCopyTests
{
    /// <summary>The picture is green with a red top-right quarter; x and y say where the red should end up.</summary>
    [Theory]
    [InlineData(1, 0, 40, 20)]
    [InlineData(-1, 0, -40, 20)]
    [InlineData(1, 90, -20, 40)]
    [InlineData(1, 30, 25, 37)]
    [InlineData(-1, 30, -45, -3)]
    public void ASteadyImageIsDrawnTurnedMirroredAndGreyedFromItsCopy(float mirror, float rotation, int x, int y)
    {
        using var host = new TestApp();
        host.App.Stage.Resize(1920, 1080);
        var pixels = new SKBitmap(40, 20);
        pixels.Erase(SKColors.Lime);
        pixels.Erase(SKColors.Red, SKRectI.Create(20, 0, 20, 10));
        var image = host.App.Stage.Scene.Add(new Image(Sprite.FromPixels("quarters", pixels)).Sized(160, 80));
        (image.Scale, image.Rotation) = (new Vector2(mirror, 1), rotation);

        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.Black], [ColorAt(x, y), ColorAt(-x, -y), ColorAt(3 * x, 3 * y)]);
        image.Grey = true;
        Assert.Equal(new SKColor(102, 102, 102), ColorAt(x, y));

        SKColor ColorAt(int right, int up)
        {
            using var picture = host.App.Stage.Capture(960 + right, 540 + up, 1, 1).Decode();
            using var captured = picture.PeekPixels();
            return captured.GetPixelColor(0, 0);
        }
    }

    /// <summary>
    /// Slow motion is drawn from copies smoothed for quarters of a pixel, so the picture is off by an eighth at most; a picture
    /// of the screen shows it as the latest frame drew it.
    /// </summary>
    [Fact]
    public void AnImageInSlowMotionMovesByFractionsOfAPixel()
    {
        using var host = new TestApp();
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));
        host.App.Stage.Resize(1920, 1080);
        var pixels = new SKBitmap(40, 20);
        pixels.Erase(SKColors.Red);
        var image = host.App.Stage.Scene.Add(new Image(Sprite.FromPixels("bar", pixels)).Sized(40, 20));

        host.App.Stage.Draw(surface.Canvas);
        var start = Middle();
        foreach (var step in Enumerable.Range(1, 12))
        {
            image.Position = new Vector2(0.3f * step, -0.2f * step);
            host.App.Step();
            host.App.Stage.Draw(surface.Canvas);
            var moved = Middle() - start;
            Assert.Equal(image.Position.X, moved.X, 0.13f);
            Assert.Equal(image.Position.Y, moved.Y, 0.13f);
        }

        // The red ink's centre of mass, in pixels from the bottom-left corner.
        Vector2 Middle()
        {
            using var picture = host.App.Stage.Capture(900, 500, 120, 80).Decode();
            using var captured = picture.PeekPixels();
            var (ink, sum) = (0f, Vector2.Zero);
            for (var y = 0; y < captured.Height; y++)
            {
                for (var x = 0; x < captured.Width; x++)
                {
                    var red = captured.GetPixelColor(x, y).Red;
                    (ink, sum) = (ink + red, sum + (red * new Vector2(x, captured.Height - 1 - y)));
                }
            }

            return sum / ink;
        }
    }

    /// <summary>
    /// The window keeps its pixels from frame to frame. Only an opaque picture over all of it may stand in for clearing it;
    /// anywhere else the last frame must not show through.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1, false, 255)]
    [InlineData(1000, 1080, 1, false, 0)]
    [InlineData(1920, 1080, 0.5, false, 128)]
    [InlineData(1920, 1080, 1, true, 0)]
    public void WhatABackdropLeavesUncoveredIsClearedToBlack(int width, int height, float opacity, bool clipped, int red)
    {
        using var host = new TestApp();
        host.App.Stage.Resize(1920, 1080);
        var pixels = new SKBitmap(192, 108, isOpaque: true);
        pixels.Erase(SKColors.Red);
        var holder = host.App.Stage.Scene.Add(new Node { Clips = clipped }.Sized(1900, 1060));
        holder.Add(new Image(Sprite.FromPixels("backdrop", pixels)) { Fit = ImageFit.Stretch, Opacity = opacity }.Sized(width, height));

        using var screen = new SKBitmap(1920, 1080, isOpaque: true);
        screen.Erase(SKColors.Blue);
        using var canvas = new SKCanvas(screen);
        for (var frame = 0; frame < 5; frame++)
        {
            host.App.Step();
            host.App.Stage.Draw(canvas);
        }

        Assert.Equal(new SKColor(0, 0, 0), screen.GetPixel(960, 540).WithRed(0));
        Assert.InRange(screen.GetPixel(2, 540).Red, red - 1, red + 1);
        Assert.Equal(0, screen.GetPixel(2, 540).Blue);
    }
}

using SkiaSharp;
using Tarvimex.Game.Menu.MainScene.Decorations;

namespace Tarvimex.Tests.Game.Menu;

public sealed class BlurredPicturesTests
{
    private const int Stretched = 400 * 200 * 4;

    /// <summary>
    /// Blurs live in the pixel cache, within its one budget: the stretched copy that a scene shows stays, and of the others
    /// those made longest ago go. A blur that went is made again, the same, under the picture it had.
    /// </summary>
    [Fact]
    public void BlursStayWithinTheCachesBudgetAndTheOneShownStays()
    {
        using var host = new TestApp();
        var (blurs, cache) = (host.App.State<BlurredPictures>(), host.App.State<PixelCache>());
        var shown = blurs.Of(Picture(0));
        host.App.Stage.Scene.Add(new Image(shown).Sized(400, 200));
        // The stretched copy is made off the main thread, and lands in the step after that.
        host.DrawFrames(4, settle: true);
        var copy = cache.Resized(shown, 400, 200);

        // What making another blur leaves here: the sharp picture, the cache's small copy of it, and the blur's own.
        var each = Picture(1).Width * Picture(1).Height * 4 * (1 + (2 / 64.0));
        cache.Budget = Stretched + (long)(2 * each);
        var others = Enumerable.Range(1, 7).Select(i =>
        {
            var blurred = blurs.Of(Picture(i));
            cache.Original(blurred);
            host.DrawFrames(1, settle: true);
            return blurred;
        }).ToArray();

        Assert.InRange(cache.Bytes, 0, cache.Budget);
        Assert.Same(copy, cache.Resized(shown, 400, 200));
        Assert.Equal([false, false, false, false, false, true, true], others.Select(blurred => cache.Holds(blurred, blurred.Width, blurred.Height)));

        var again = blurs.Of(Picture(1));
        using var pixels = cache.Original(again).PeekPixels();
        Assert.Equal((others[0], new SKColor(30, 120, 90)), (again, pixels.GetPixelColor(0, 0)));
    }

    // Made anew for each use, as a scene built again loads its picture again.
    private static Sprite Picture(int index)
    {
        var pixels = new SKBitmap(80, 40);
        pixels.Erase(new SKColor((byte)(index * 30), 120, 90));
        return Sprite.FromPixels($"place {index}", pixels);
    }
}

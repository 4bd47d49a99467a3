/*
 * Checks which resized copies a PixelCache still holds after many frames in which nobody asked for
 * them. Asking again for the same picture and size returns the same object if the copy was held
 * and a new one if it was let go, so the tests compare references.
 */
using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class KeptPicturesTests
{
    private const int IdleFrames = 300;

    [Fact]
    public void AKeptPictureHoldsItsLatestCopiesWhileOthersAreLetGo()
    {
        using var host = new TestApp();
        var cache = host.App.State<PixelCache>();
        var (kept, other) = (Picture("kept"), Picture("other"));
        cache.Keep(kept);
        // A frame passes before each request, so the copies differ in age. ToArray makes them now;
        // a lazy query would run only in the assertion, after the idle frames.
        var keptCopies = Enumerable.Range(1, 8).Select(side =>
        {
            DrawFrames(host, 1);
            return cache.Resized(kept, side, side);
        }).ToArray();
        var otherCopy = cache.Resized(other, 4, 4);

        DrawFrames(host, IdleFrames);

        // The latest six are held: the decoded original, which the latest copy was made from, and five copies.
        Assert.Equal([false, false, false, true, true, true, true, true], keptCopies.Select((copy, i) => cache.Resized(kept, i + 1, i + 1) == copy));
        // This copy is younger than the kept ones, yet it is gone, since its picture was not kept.
        Assert.NotSame(otherCopy, cache.Resized(other, 4, 4));
    }

    [Fact]
    public void ThePictureKeptLongestAgoIsLetGoWhenTooManyAreKept()
    {
        using var host = new TestApp();
        var cache = host.App.State<PixelCache>();
        var pictures = Enumerable.Range(0, 9).Select(i => Picture($"picture {i}")).ToArray();
        var copies = pictures.Select(picture =>
        {
            cache.Keep(picture);
            return cache.Resized(picture, 4, 4);
        }).ToArray();

        DrawFrames(host, IdleFrames);

        // Nine pictures were kept, one more than the cache holds on to, so the first loses its
        // copy.
        Assert.Equal([false, .. Enumerable.Repeat(true, 8)], pictures.Select((picture, i) => cache.Resized(picture, 4, 4) == copies[i]));
    }

    private static Sprite Picture(string name)
    {
        var pixels = new SKBitmap(16, 16);
        pixels.Erase(SKColors.Teal);
        return Sprite.FromPixels(name, pixels);
    }

    private static void DrawFrames(TestApp host, int frames)
    {
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        for (var i = 0; i < frames; i++)
        {
            host.App.Step();
            host.App.Stage.Draw(surface.Canvas);
        }
    }
}

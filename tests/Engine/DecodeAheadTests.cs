/*
 * Checks that a picture decoded ahead of its drawing ends up in the pixel cache with its size and
 * colours intact, and that asking for it again is finished at once.
 */
using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class DecodeAheadTests
{
    [Fact]
    public void APictureDecodedAheadIsThereOnceTheMainThreadHasTakenIt()
    {
        using var host = new TestApp();
        var cache = host.App.State<PixelCache>();
        var pixels = new SKBitmap(16, 8);
        pixels.Erase(SKColors.Teal);
        var picture = Sprite.FromPixels("teal", pixels);

        var decoded = cache.DecodeAhead(picture);
        // The task completes only while the application is stepped, so waiting on it without
        // stepping would hang.
        SpinWait.SpinUntil(() =>
        {
            host.App.Step();
            return decoded.IsCompleted;
        }, TimeSpan.FromSeconds(10));

        Assert.True(decoded.IsCompleted);
        Assert.True(cache.DecodeAhead(picture).IsCompleted);
        using var original = cache.Original(picture).PeekPixels();
        Assert.Equal((16, 8, SKColors.Teal), (original.Width, original.Height, original.GetPixelColor(15, 7)));
    }
}

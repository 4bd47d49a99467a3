using SkiaSharp;

namespace Tarvimex.Tests.Engine;

public sealed class PixelBudgetTests
{
    private const int Side = 128;
    private const long PictureBytes = Side * Side * 4;

    /// <summary>
    /// A screen whose pictures change faster than they go idle, as a list that scrolls on and on does, keeps no more than the
    /// budget; each frame's own pictures stay.
    /// </summary>
    [Fact]
    public void PicturesThatPassThroughQuicklyStayWithinTheBudget()
    {
        using var host = new TestApp();
        var cache = host.App.State<PixelCache>();
        cache.Budget = 16 * PictureBytes;
        var shown = new Queue<(Sprite Picture, Image Image)>();

        for (var frame = 0; frame < 60; frame++)
        {
            for (var i = 0; i < 4; i++)
                shown.Enqueue(Show(host, $"picture {frame}.{i}", shown.Count));
            while (shown.Count > 8)
                shown.Dequeue().Image.Destroy();
            var drawn = shown.Select(one => cache.Original(one.Picture)).ToArray();

            host.DrawFrames(1);

            Assert.InRange(cache.Bytes, shown.Count * PictureBytes, cache.Budget);
            Assert.Equal(drawn, shown.Select(one => cache.Original(one.Picture)));
        }
    }

    /// <summary>What is on screen is never let go, though it alone takes more than the budget; once it is gone, the budget holds again.</summary>
    [Fact]
    public void WhatIsOnScreenIsKeptBeyondTheBudget()
    {
        using var host = new TestApp();
        var cache = host.App.State<PixelCache>();
        cache.Budget = 4 * PictureBytes;
        var shown = Enumerable.Range(0, 10).Select(i => Show(host, $"picture {i}", i)).ToArray();
        host.DrawFrames(1);
        var drawn = shown.Select(one => cache.Original(one.Picture)).ToArray();

        host.DrawFrames(30);

        Assert.Equal(drawn, shown.Select(one => cache.Original(one.Picture)));
        foreach (var (_, image) in shown)
            image.Destroy();

        // Looking them up above counts as a use in the coming frame.
        host.DrawFrames(2);
        Assert.InRange(cache.Bytes, 0, cache.Budget);
    }

    private static (Sprite Picture, Image Image) Show(TestApp host, string name, int place)
    {
        var pixels = new SKBitmap(Side, Side);
        pixels.Erase(SKColors.Teal);
        var picture = Sprite.FromPixels(name, pixels);
        var image = host.App.Stage.Scene.Add(new Image(picture).Sized(Side, Side).At(Anchor.TopLeft, Side * (place % 12), -Side * (place / 12)));
        return (picture, image);
    }
}

using SkiaSharp;
using Tarvimex.Game.Menu.MainScene.Decorations;

namespace Tarvimex.Tests.Game.Menu;

public sealed class BlurredPicturesTests
{
    /// <summary>
    /// Beyond the budget, the blurs given back longest ago go; the one that a scene shows stays, however long ago it was taken,
    /// and so does its stretched copy.
    /// </summary>
    [Fact]
    public async Task BlursStayWithinTheirBudgetAndTheOneShownStays()
    {
        using var host = new TestApp();
        var blurs = host.App.State<BlurredPictures>();
        var pictures = Enumerable.Range(0, 8).Select(Picture).ToArray();
        var shown = blurs.Take(pictures[0]);
        var stretched = shown.Adopt(await shown.Stretch(new Vector2(400, 200)));
        var coarse = blurs.Take(pictures[1]);
        blurs.GiveBack(coarse);
        blurs.Budget = shown.Bytes + (2 * coarse.Bytes);

        var others = pictures[2..].Select(picture =>
        {
            var blurred = blurs.Take(picture);
            blurs.GiveBack(blurred);
            return blurred;
        }).ToArray();

        Assert.InRange(blurs.Bytes, 0, blurs.Budget);
        Assert.Equal((shown, stretched), (blurs.Take(pictures[0]), shown.Stretched));

        // The latest first, as taking one that is gone makes it anew, which would push out others.
        var kept = others.Reverse().Select((blurred, i) => blurs.Take(pictures[^(i + 1)]) == blurred);
        Assert.Equal([true, true, false, false, false, false], kept);
    }

    private static Sprite Picture(int index)
    {
        var pixels = new SKBitmap(800, 400);
        pixels.Erase(new SKColor((byte)(index * 30), 120, 90));
        return Sprite.FromPixels($"place {index}", pixels);
    }
}

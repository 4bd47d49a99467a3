using SkiaSharp;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Menu.MainScene.Decorations;

namespace Tarvimex.Tests.Game.App;

/// <summary>What the game keeps of the art by name is not kept past an install of new art.</summary>
public sealed class ArtReinstallTests
{
    [Fact]
    public void ABackdropOfTheNewArtIsBlurredAfresh()
    {
        using var host = new TestApp();
        var blurs = host.App.State<BlurredPictures>();
        var old = blurs.Of(Backdrop(SKColors.Red));

        AssetsLoader.Instance.UnloadAll();
        var fresh = blurs.Of(Backdrop(SKColors.Blue));

        Assert.NotSame(old, fresh);
        using var pixels = host.App.State<PixelCache>().Original(fresh).PeekPixels();
        Assert.Equal(SKColors.Blue, pixels.GetPixelColor(0, 0));
    }

    /// <summary>A reader on another thread may meet the bundle closed under it, as the install of new art closes them all.</summary>
    [Fact]
    public async Task ATileReadAfterItsBundleClosedIsNone()
    {
        using var host = new TestApp();
        InstalledContent.PutInto(host.Data.Path);
        AssetsLoader.Instance.LoadMap();
        host.DrawFrames(2);
        var half = AssetsLoader.Instance.GetMap()![0];
        var (level, row, column) = FirstLandTile(half);

        AssetsLoader.Instance.UnloadAll();

        Assert.Null(await Task.Run(() => half.ReadTile(level, column, row)));
        Assert.Null(half.GetTile(level, column, row));
        Assert.False(AssetsLoader.Instance.DamageFound);
    }

    // Two pictures under one name and size, as a backdrop before and after new art.
    private static Sprite Backdrop(SKColor color)
    {
        var pixels = new SKBitmap(160, 80);
        pixels.Erase(color);
        return Sprite.FromPixels("backdrop", pixels);
    }

    private static (MapLevel Level, int Row, int Column) FirstLandTile(MapHalf half)
    {
        var level = half.Levels[0];
        var row = Array.FindIndex(level.Tiles, tiles => Array.Exists(tiles, name => name is not null));
        return (level, row, Array.FindIndex(level.Tiles[row], name => name is not null));
    }
}

using SkiaSharp;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>Blurs a background by showing its picture three halvings coarser.</summary>
public sealed class GBlur(Image background) : Behaviour
{
    private const int Halvings = 3;

    protected override void OnStarted()
    {
        if (background.Sprite is not { } sharp)
            return;

        var (width, height) = (Math.Max(1, sharp.Width >> Halvings), Math.Max(1, sharp.Height >> Halvings));
        var coarse = Application.Current.State<PixelCache>().Resized(sharp, width, height);
        background.Sprite = Sprite.FromPixels(sharp.Name, SKBitmap.FromImage(coarse));
    }
}

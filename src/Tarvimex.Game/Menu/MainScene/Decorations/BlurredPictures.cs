using SkiaSharp;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>
/// The blurred pictures, one for each sharp one, which outlive the scenes that show them, since those are built anew on
/// every visit: the pixel cache then finds their pixels under the same pictures. They hold no pixels themselves, and are
/// forgotten as the art is installed anew, which may bring other pictures under the same names.
/// </summary>
public sealed class BlurredPictures
{
    private const int Halvings = 3;

    private readonly Dictionary<(string Name, Vector2 Size), Sprite> _coarse = [];

    public BlurredPictures() => AssetsLoader.Instance.ArtClosed += _coarse.Clear;

    /// <summary>The picture three halvings coarser, made from the sharp one whenever the cache has let its pixels go.</summary>
    public Sprite Of(Sprite sharp)
    {
        if (_coarse.TryGetValue((sharp.Name, sharp.Size), out var coarse))
            return coarse;

        var (width, height) = (Math.Max(1, sharp.Width >> Halvings), Math.Max(1, sharp.Height >> Halvings));
        return _coarse[(sharp.Name, sharp.Size)] = Sprite.Made(sharp.Name, width, height, () =>
        {
            // Shrunk as any copy is, smoothly; the cache owns that copy, and the coarse picture's pixels are its own.
            using var pixels = Application.Current.State<PixelCache>().Resized(sharp, width, height).PeekPixels();
            return SKImage.FromPixelCopy(pixels);
        });
    }
}

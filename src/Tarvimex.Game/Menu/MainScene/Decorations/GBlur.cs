using SkiaSharp;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>
/// Blurs a background by showing its picture three halvings coarser. That small copy is then made, off the main thread, as
/// large as the picture is drawn, since stretching it anew in the frame in which it first shows would stall that frame.
/// </summary>
/// <param name="sizedLike">Is drawn where the background will be, for a background that is not drawn yet.</param>
public sealed class GBlur(Image background, Image? sizedLike = null) : Behaviour
{
    private const int Halvings = 3;

    private Blurred? _blurred;
    private (Vector2 Pixels, Task<SKBitmap> Work)? _making;

    // The coarse copy is made while the scene builds under its curtain, in a frame of its own.
    protected override void OnStarted() => SceneBuild.Instance.Run([MakeCoarse]);

    private void MakeCoarse()
    {
        if (!IsDestroyed && background.Sprite is { } sharp)
            background.Sprite = (_blurred = Application.Current.State<BlurredPictures>().Of(sharp)).Coarse;
    }

    protected override void OnFrame()
    {
        if (_blurred is null || (sizedLike ?? background).DrawnPixels is not { } pixels || pixels == background.Sprite?.Size)
            return;

        if (_blurred.Stretched is { } ready && ready.Size == pixels)
        {
            background.Sprite = ready;
        }
        else if (_making is not { } making || making.Pixels != pixels)
        {
            _making = (pixels, _blurred.Stretch(pixels));
        }
        else if (making.Work.IsCompleted)
        {
            // A copy that could not be made leaves the coarse one, which is stretched as it is drawn.
            if (making.Work.IsCompletedSuccessfully)
            {
                background.Sprite = _blurred.Stretched = Sprite.FromPixels(_blurred.Coarse.Name, making.Work.Result);
            }
            else
            {
                Log.Error($"A blurred picture could not be made: {making.Work.Exception?.InnerException?.Message}");
                _blurred = null;
            }

            _making = null;
        }
    }

    /// <summary>A picture's coarse copy, and that copy stretched to the size it was last drawn at.</summary>
    private sealed class Blurred(SKBitmap coarse, Sprite sprite)
    {
        public Sprite Coarse { get; } = sprite;

        public Sprite? Stretched { get; set; }

        public Task<SKBitmap> Stretch(Vector2 pixels)
        {
            // The memory is taken here, on the main thread, whose heap the pixels will live in.
            var target = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, coarse.AlphaType));
            return Application.Current.Background.Run(() =>
            {
                using var into = target.PeekPixels();
                coarse.ScalePixels(into, new SKSamplingOptions(SKFilterMode.Linear));
                return target;
            });
        }
    }

    /// <summary>For the whole run, since the scenes that show them are built anew on every visit.</summary>
    private sealed class BlurredPictures
    {
        private readonly Dictionary<(string Name, int Width, int Height), Blurred> _pictures = [];

        public Blurred Of(Sprite sharp)
        {
            var key = (sharp.Name, sharp.Width, sharp.Height);
            if (!_pictures.TryGetValue(key, out var blurred))
            {
                var (width, height) = (Math.Max(1, sharp.Width >> Halvings), Math.Max(1, sharp.Height >> Halvings));
                var coarse = SKBitmap.FromImage(Application.Current.State<PixelCache>().Resized(sharp, width, height));
                _pictures[key] = blurred = new Blurred(coarse, Sprite.FromPixels(sharp.Name, coarse));
            }

            return blurred;
        }
    }
}

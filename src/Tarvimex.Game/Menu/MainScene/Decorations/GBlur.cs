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
    private BlurredPicture? _blurred;
    private (Vector2 Pixels, Task<SKBitmap> Work)? _making;
    private bool _failed;

    // The coarse copy is made while the scene builds under its curtain, in a frame of its own.
    protected override void OnStarted() => SceneBuild.Instance.Run([MakeCoarse]);

    private void MakeCoarse()
    {
        if (!IsDestroyed && background.Sprite is { } sharp)
            background.Sprite = (_blurred = Application.Current.State<BlurredPictures>().Take(sharp)).Coarse;
    }

    protected override void OnDestroyed()
    {
        if (_blurred is { } blurred)
            Application.Current.State<BlurredPictures>().GiveBack(blurred);
        Abandon(_making);
    }

    protected override void OnFrame()
    {
        if (_blurred is null || _failed || (sizedLike ?? background).DrawnPixels is not { } pixels || pixels == background.Sprite?.Size)
            return;

        if (_blurred.Stretched is { } ready && ready.Size == pixels)
        {
            background.Sprite = ready;
        }
        else if (_making is not { } making || making.Pixels != pixels)
        {
            Abandon(_making);
            _making = (pixels, _blurred.Stretch(pixels));
        }
        else if (making.Work.IsCompleted)
        {
            // A copy that could not be made leaves the coarse one, which is stretched as it is drawn.
            if (making.Work.IsCompletedSuccessfully)
            {
                background.Sprite = _blurred.Adopt(making.Work.Result);
            }
            else
            {
                Log.Error($"A blurred picture could not be made: {making.Work.Exception?.InnerException?.Message}");
                _failed = true;
            }

            _making = null;
        }
    }

    // A copy still being stretched that is not wanted any more.
    private static void Abandon((Vector2, Task<SKBitmap> Work)? making) => making?.Work.ContinueWith(
        made => made.Result.Dispose(),
        TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
}

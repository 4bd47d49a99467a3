using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>
/// Blurs a background by showing its picture three halvings coarser. The pixel cache makes that small copy, off the main
/// thread, as large as the picture is drawn, since stretching it in the frame in which it first shows would stall that
/// frame, and keeps it for the next time it shows.
/// </summary>
/// <param name="sizedLike">Is drawn where the background will be, for a background that is not drawn yet.</param>
public sealed class GBlur(Image background, Image? sizedLike = null) : Behaviour
{
    private Sprite? _coarse;

    // The coarse copy is made while the scene builds under its curtain, in a frame of its own.
    protected override void OnStarted() => SceneBuild.Instance.Run([MakeCoarse]);

    private void MakeCoarse()
    {
        if (IsDestroyed || background.Sprite is not { } sharp)
            return;

        var pixels = Application.Current.State<PixelCache>();
        _coarse = Application.Current.State<BlurredPictures>().Of(sharp);
        pixels.Keep(_coarse);
        pixels.Original(_coarse);
        background.Sprite = _coarse;
    }

    // Also once the cache has let the stretched copy go, as it may beyond its budget.
    protected override void OnFrame()
    {
        if (_coarse is null || (sizedLike ?? background).DrawnPixels is not { } drawn || drawn == _coarse.Size)
            return;

        var pixels = Application.Current.State<PixelCache>();
        if (pixels.MakeAhead(_coarse, (int)drawn.X, (int)drawn.Y))
            pixels.Keep(_coarse);
    }
}

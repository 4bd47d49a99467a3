using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Network;

/// <summary>Covers the screen while the client signs in again or reaches a fight server. After a second it says so.</summary>
public sealed class ReconnectingBlocker
{
    private const float QuietSeconds = 1;

    private readonly Image _screenshot = Ui.Backdrop(null);
    private readonly Shape _veil = new Shape(Color.Black.WithAlpha(0.3f)).Stretched().Hidden();
    private readonly WaitingText _reconnectingText = new(Theme.HeadingFont);
    private readonly Node _canvas;

    public ReconnectingBlocker()
    {
        _canvas = Ui.Layer(_screenshot, _veil, _reconnectingText).Named(nameof(ReconnectingBlocker)).Hidden();
        Stage.Current.Overlays.Add(_canvas).CatchesInput = true;
    }

    public static ReconnectingBlocker Instance => Application.Current.State<ReconnectingBlocker>();

    /// <summary>Keeps the screen as it is now, to be shown for the first second of the next wait.</summary>
    public void MakeScreenshot()
    {
        StopAnimation();
        var stage = Stage.Current;
        stage.Root.StartRoutine(ScreenshotMaker.MakeScreenshot(stage.ScreenSize, Vector2.Zero, shot => _screenshot.Sprite = shot));
    }

    public void StartReconnectingAnimation() => Show("reconnecting");

    public void StartConnectingToFightServerAnimation() => Show("connectingToFightServer");

    public void StopAnimation()
    {
        _canvas.Active = _veil.Active = _reconnectingText.Active = false;
        _screenshot.Sprite = null;
    }

    private void Show(string key)
    {
        _canvas.Active = true;
        _canvas.After(QuietSeconds, () =>
        {
            (_screenshot.Sprite, _veil.Active) = (null, true);
            _reconnectingText.Show(Texts.Get(key));
        });
    }
}

namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// A slot of its button's size, from whose lower edge that button slides up to ask for a second press. Down there the button is
/// switched off, and it waits a few units past the edge, as the clip's edge, between pixels on some screens, would otherwise
/// let a line of it show as it is switched on to rise.
/// </summary>
public sealed class ConfirmationMask : Node
{
    private const float MoveSpeed = 6;
    private const float HideTime = 3;

    // More than a pixel, in canvas units, on the smallest window.
    private const float PastEdge = 4;

    private readonly Node _button;
    private Routine? _move;

    public ConfirmationMask(Node button)
    {
        (Size, Clips) = (button.Size, true);
        _button = Add(button.At(Anchor.Center, 0, -button.Height - PastEdge).Hidden());
    }

    private float DownPos => -_button.Height - PastEdge;

    public void Show(bool forever)
    {
        _move?.Stop();
        if (Math.Abs(_button.Y) >= 0.01f)
            _move = StartRoutine(Rise(forever));
    }

    public void Hide()
    {
        if (!IsShown)
            return;

        _move?.Stop();
        if (Math.Abs(_button.Y - DownPos) >= 0.01f)
            _move = After(Slide(0, DownPos), () => _button.Active = false);
    }

    private IEnumerator<Wait> Rise(bool forever)
    {
        _button.Active = true;
        yield return Slide(DownPos, 0);
        if (forever)
            yield break;

        yield return Wait.Seconds(HideTime);
        Hide();
    }

    private Wait Slide(float from, float to) => Wait.Tween(MoveSpeed, t => _button.Y = float.Lerp(from, to, t));
}

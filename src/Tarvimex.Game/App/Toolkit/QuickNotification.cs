namespace Tarvimex.Game.App.Toolkit;

/// <summary>A toast: it hangs for a moment, then floats up and fades away.</summary>
public sealed class QuickNotification : Node
{
    private const float FlySpeed = 120;
    private const float AlphaSpeed = 1.4f;
    private const float Gap = 10;

    // How much of the way back to its place it goes each step once a dialog no longer stands in it.
    private const float SettleRate = 0.2f;

    private readonly Shape _plate = new Shape(Theme.Ink, 44) { BorderWidth = 3, BorderColor = Theme.Dusk }.Inset(Gap / 2);
    private readonly Label _notificationMessage = Ui.Label(size: 36).Wrapped().Fitted(maxWidth: 1400);
    private float _flown;
    private float? _clearance;
    private long _settledInFrame = -1;

    public QuickNotification() => this.Containing(_plate, _notificationMessage);

    public float WaitBeforeFlyTime { get; set; } = 1.4f;

    /// <summary>Its height in the stack of toasts, before it has flown and before a dialog has moved it.</summary>
    public float Place { get; internal set; }

    public void Launch(string message, Color color)
    {
        (_notificationMessage.Text, _notificationMessage.Color) = (message, color);
        Size = new Vector2(_notificationMessage.TextWidth + 90, _notificationMessage.TextHeight + 42 + Gap);
        StartRoutine(Fly(color));
    }

    /// <summary>Moves it out of the way of dialogs at once, and back to its place gently when they have gone.</summary>
    internal void Settle()
    {
        var ((needed, aside), frame) = (ToastPlacement.Clearance(this), Application.Current.Frame);
        if (_clearance is not { } now || Math.Abs(needed) >= Math.Abs(now) || Math.Sign(needed) != Math.Sign(now))
            _clearance = needed;
        else if (frame != _settledInFrame)
            _clearance = float.Lerp(now, needed, SettleRate);

        _settledInFrame = frame;
        (X, Y) = (aside, Place + _flown + _clearance.Value);
    }

    protected override void Arrange() => Settle();

    private IEnumerator<Wait> Fly(Color color)
    {
        yield return Wait.Seconds(WaitBeforeFlyTime);
        _notificationMessage.Color = color.WithAlpha(1);
        yield return Wait.Tween(AlphaSpeed, t => (_flown, Opacity) = (_flown + (FlySpeed * Time.Delta), 1 - t));
        Destroy();
    }
}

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

    /// <summary>Whether it finds no place clear of what the player reads or taps, and so dims the screen behind it.</summary>
    public bool Veiled { get; private set; }

    public void Launch(string message, Color color)
    {
        (_notificationMessage.Text, _notificationMessage.Color) = (message, color);
        Size = new Vector2(_notificationMessage.TextWidth + 90, _notificationMessage.TextHeight + 42 + Gap);
        StartRoutine(Fly(color));
    }

    /// <summary>Moves it out of the way of dialogs at once, and back to its place gently when they have gone.</summary>
    internal void Settle()
    {
        var ((needed, aside, veiled), frame) = (ToastPlacement.Clearance(this), Application.Current.Frame);
        if (_clearance is not { } now || Math.Abs(needed) >= Math.Abs(now) || Math.Sign(needed) != Math.Sign(now))
            _clearance = needed;
        else if (frame != _settledInFrame)
            _clearance = float.Lerp(now, needed, SettleRate);

        _settledInFrame = frame;
        (X, Y, Veiled) = (aside, Place + _flown + _clearance.Value, veiled);
    }

    protected override void Arrange() => Settle();

    // The letters fade first, and then the plate, so that they never show through it over what lies beneath.
    private IEnumerator<Wait> Fly(Color color)
    {
        yield return Wait.Seconds(WaitBeforeFlyTime);
        yield return Wait.Tween(AlphaSpeed, t =>
        {
            _flown += FlySpeed * Time.Delta;
            _notificationMessage.Color = color.WithAlpha(Math.Max(0, 1 - (2 * t)));
            Opacity = Math.Min(1, 2 * (1 - t));
        });
        Destroy();
    }
}

namespace Tarvimex.Game.App.Toolkit;

/// <summary>A toast: it hangs for a moment, then floats up and fades away.</summary>
public sealed class QuickNotification : Node
{
    private const float FlySpeed = 120;
    private const float AlphaSpeed = 1.4f;
    private const float Gap = 10;

    private readonly Shape _plate = new Shape(Theme.Ink.WithAlpha(0.95f), 44) { BorderWidth = 3, BorderColor = Theme.Dusk }.Inset(Gap / 2);
    private readonly Label _notificationMessage = Ui.Label(size: 36).Wrapped().Fitted(maxWidth: 1400);

    public QuickNotification() => this.Containing(_plate, _notificationMessage);

    public float WaitBeforeFlyTime { get; set; } = 1.4f;

    public void Launch(string message, Color color)
    {
        (_notificationMessage.Text, _notificationMessage.Color) = (message, color);
        Size = new Vector2(_notificationMessage.TextWidth + 90, _notificationMessage.TextHeight + 42 + Gap);
        StartRoutine(Fly(color));
    }

    private IEnumerator<Wait> Fly(Color color)
    {
        yield return Wait.Seconds(WaitBeforeFlyTime);
        _notificationMessage.Color = color.WithAlpha(1);
        yield return Wait.Tween(AlphaSpeed, t => (Y, Opacity) = (Y + (FlySpeed * Time.Delta), 1 - t));
        Destroy();
    }
}

namespace Tarvimex.Game.Fight;

/// <summary>A number on a dark disc, inside a ring that runs down.</summary>
internal sealed class TimerDial : Shape
{
    private readonly Shape _ring = Ui.Pill(Color.Clear);

    public TimerDial(float diameter)
        : base(Theme.Ink, Round)
    {
        (_ring.BorderWidth, _ring.FillMethod) = (diameter / 13, FillMethod.Clockwise);
        Text = Ui.Label(size: diameter * 0.42f).Colored(Color.White).Stretched(left: diameter / 6, right: diameter / 6);
        this.Sized(diameter).Containing(_ring.Inset(diameter / 26), Text);
    }

    public Label Text { get; }

    /// <param name="alarm">From 0 for the usual colours to 1 for all red.</param>
    public void Show(float fraction, float alarm)
    {
        _ring.FillAmount = fraction;
        _ring.BorderColor = Color.Lerp(Theme.Gold, Theme.Red, alarm);
        Text.Color = Color.Lerp(Color.White, Theme.Red, alarm);
    }
}

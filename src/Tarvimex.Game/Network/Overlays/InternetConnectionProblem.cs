namespace Tarvimex.Game.Network;

/// <summary>The sign that an answer is late.</summary>
public sealed class InternetConnectionProblem : Shape
{
    private const float BlinksPerSecond = 0.8f;

    private readonly Image _icon = Ui.Icon("connectionProblem", 60);
    private readonly Stack _content;

    public InternetConnectionProblem()
        : base(Theme.Ink, Round)
    {
        _content = Add(Ui.Row(18, _icon, Ui.Text("connectionProblem").Colored(Color.White).Fitted()).Padded(36).Fitted());
        (BorderWidth, BorderColor, Height) = (4, Theme.Gold, 92);
        this.At(Anchor.Top, 0, -130);
    }

    protected override void OnFrame() => _icon.Opacity = 0.7f + (0.3f * MathF.Cos(Time.Now * BlinksPerSecond * MathF.Tau));

    protected override void Arrange() => Width = _content.Width;
}

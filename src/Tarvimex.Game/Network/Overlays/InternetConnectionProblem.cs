namespace Tarvimex.Game.Network;

/// <summary>The sign that an answer is late, and, once the game has been trying for a while, what it tries and why that fails.</summary>
public sealed class InternetConnectionProblem : Shape
{
    private const float BlinksPerSecond = 0.8f;
    private const float BandHeight = 92;
    private const float Padding = 36;
    private const float DetailWidth = 1300;

    private readonly Image _icon = Ui.Icon("connectionProblem", 60);
    private readonly Stack _title;
    private readonly Label _detail = Ui.Label(size: Theme.SmallFont).Colored(Theme.Gold).Wrapped().Fitted(DetailWidth);

    public InternetConnectionProblem()
        : base(Theme.Ink, Round)
    {
        _title = Add(Ui.Row(18, _icon, Ui.Text("connectionProblem").Colored(Color.White).Fitted()).Padded(Padding).Fitted())
            .At(Anchor.Top, 0, 0);
        _title.Height = BandHeight;
        Add(_detail).At(Anchor.Top, 0, -(BandHeight - 8));
        _detail.Active = false;
        (BorderWidth, BorderColor, Height) = (4, Theme.Gold, BandHeight);
        this.At(Anchor.Top, 0, -130);
    }

    /// <summary>Says under the sign what is tried and why it fails; none takes that away.</summary>
    public void Tell(string? detail)
    {
        _detail.Text = detail ?? "";
        _detail.Active = detail is not null;
    }

    protected override void OnFrame() => _icon.Opacity = 0.7f + (0.3f * MathF.Cos(Time.Now * BlinksPerSecond * MathF.Tau));

    protected override void Arrange()
    {
        var told = _detail.Active;
        Width = Math.Max(_title.Width, told ? _detail.Width + (2 * Padding) : 0);
        Height = BandHeight + (told ? _detail.Height + 20 : 0);
        Radius = told ? Theme.LargeRadius : Round;
    }
}

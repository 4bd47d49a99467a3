namespace Tarvimex.Game.Progression.Academy;

/// <summary>The cloud that drifts beside a scroll and offers its bonus for a video.</summary>
public sealed class AcademyCloud : PressButton
{
    private const float FlyingSpeed = 0.6f;
    private const float FlyingOffset = 7;

    private readonly Label _text = Ui.Label(size: Theme.BodyFont).Rich().Fitted(maxWidth: 112);
    private readonly Node _body;
    private Action? _action;

    public AcademyCloud()
    {
        var offer = Ui.Row(6, Ui.Icon("videoPlay", 40), _text).Stretched(top: 22);
        _body = Face.Add(Ui.Layer(new Image(Art.Get("academyCloud")).Stretched(), offer));
        this.Sized(190, 108).Hidden().OnClick(() => _action?.Invoke());
    }

    public void Offer(string markup, Action action) => (_text.Text, _action, Active) = (markup, action, true);

    public void Withdraw() => (_action, Active) = (null, false);

    protected override void OnShown() => StartRoutine(Drift());

    private IEnumerator<Wait> Drift()
    {
        var random = Application.Current.Platform.Random;
        while (true)
        {
            var from = _body.Position;
            var to = new Vector2(random.Between(-FlyingOffset, FlyingOffset), random.Between(-FlyingOffset, FlyingOffset));
            yield return Wait.Tween(FlyingSpeed, t => _body.Position = Vector2.Lerp(from, to, t));
        }
    }
}

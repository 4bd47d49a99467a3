namespace Tarvimex.Game.Progression.Academy;

/// <summary>The cloud that drifts on a slot's corner and offers its bonus for a video.</summary>
public sealed class AcademyCloud : PressButton
{
    public const float Wide = 144;
    public const float High = 82;

    /// <summary>How far it drifts from its place, either way.</summary>
    public const float FlyingOffset = 4;

    private const float FlyingSpeed = 0.6f;

    private readonly Label _text = Ui.Label(size: Theme.SmallFont).Rich().Fitted(maxWidth: 86);
    private readonly Node _body;
    private Action? _action;

    public AcademyCloud()
    {
        // Below the cloud's puffs, where its middle is widest.
        var offer = Ui.Row(4, Ui.Icon("videoPlay", 32), _text).Stretched(top: 16);
        _body = Face.Add(Ui.Layer(new Image(Art.Get("academyCloud")).Stretched(), offer));

        // A badge on its slot's corner, over the slot's top where its texts leave it clear.
        LiesOver = true;
        this.Sized(Wide, High).Hidden().OnClick(() => _action?.Invoke());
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

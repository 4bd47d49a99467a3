using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Progression.Clouds;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>The player's gold or gems.</summary>
public sealed class MoneyCounter : PressButton
{
    private const float CountSpeed = 1.25f;

    private readonly Counter _counter;

    // The glow shines out over the counters beside this one, as it is made to: it stands beside the counter in their parent,
    // just behind it, on a spot that keeps to the counter's place.
    private readonly Node _glowSpot;
    private Routine? _counting;
    private int _shown;

    public MoneyCounter(string icon, float width)
    {
        _counter = Face.Add(new Counter(icon).Stretched());
        _glowSpot = new Node(Glow.CenteredAt(Anchor.Left, _counter.Icon.X + (_counter.Icon.Width / 2))) { LiesOver = true };
        this.Named(icon).Sized(width, 72);
    }

    /// <summary>Lies behind the icon, where reward clouds land.</summary>
    public Glow Glow { get; } = new Glow("rewardGlow").Sized(190);

    /// <summary>The number on screen. Setting it ends any counting.</summary>
    public int Amount
    {
        get => _shown;
        set
        {
            _counting?.Stop();
            Show(value);
        }
    }

    /// <summary>Counts on from the number on screen, with the jingle of coins.</summary>
    public void CountTo(int amount)
    {
        MusicManager.Instance.Gems(playWithDelay: false);
        Count(_shown, amount);
    }

    public void Count(int from, int to)
    {
        _counting?.Stop();
        _counting = Tween(CountSpeed, t => Show((int)double.Lerp(from, to, t)));
    }

    protected override void OnStarted()
    {
        if (Parent is not { } parent)
            return;

        parent.Add(_glowSpot);
        _glowSpot.SiblingIndex = SiblingIndex;
        Arrange();
    }

    protected override void OnDestroyed() => _glowSpot.Destroy();

    protected override void Arrange()
    {
        base.Arrange();
        (_glowSpot.AnchorMin, _glowSpot.AnchorMax, _glowSpot.Pivot) = (AnchorMin, AnchorMax, Pivot);
        (_glowSpot.Position, _glowSpot.SizeDelta, _glowSpot.Scale) = (Position, SizeDelta, Scale);
    }

    private void Show(int amount) => _counter.Value.Text = (_shown = amount).ToString();
}

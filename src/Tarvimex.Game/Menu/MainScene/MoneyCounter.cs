using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Progression.Clouds;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>The player's gold or gems.</summary>
public sealed class MoneyCounter : PressButton
{
    private const float CountSpeed = 1.25f;

    private readonly Counter _counter;
    private Routine? _counting;
    private int _shown;

    public MoneyCounter(string icon, float width)
    {
        _counter = Face.Add(new Counter(icon).Stretched());
        _counter.Add(Glow.CenteredAt(Anchor.Left, _counter.Icon.X + (_counter.Icon.Width / 2))).SendToBack();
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

    private void Show(int amount) => _counter.Value.Text = (_shown = amount).ToString();
}

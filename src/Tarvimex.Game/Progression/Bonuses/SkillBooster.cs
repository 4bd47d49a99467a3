using Tarvimex.Game.Network;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Bonuses;

/// <summary>The badge of a raised skill, with the time that is left. Only the server's word takes it away.</summary>
public sealed class SkillBooster : Shape
{
    private readonly Image _icon = new Image().Sized(68).At(Anchor.Top, 0, -10);
    // Outlined, it stands on the icon's corner.
    private readonly Label _increase = Ui.Label(size: Theme.SmallFont).Outlined().Fitted().At(Anchor.Right, -6, -4).Set(label => label.LiesOver = true);
    private readonly Label _timer = Ui.Label(size: Theme.SmallestFont).Colored(Color.White).Fitted().At(Anchor.Bottom, 0, 6);
    private long _timerEnd;
    private int _shownSeconds = -1;

    public SkillBooster()
        : base(Theme.Ink, Theme.Radius) => this.Sized(96, 128).Containing(_icon, _increase, _timer);

    public void Boost(SkillBonus skillBonus)
    {
        _icon.Sprite = SkillsIconsData.DefaultIcon(skillBonus.Skill);
        _increase.Text = $"+{skillBonus.Increase}";
        _timerEnd = (long)skillBonus.TimerEnd;
        ShowTimeLeft();
    }

    protected override void OnFrame() => ShowTimeLeft();

    private void ShowTimeLeft()
    {
        var seconds = (int)Math.Max(0, TimeGetter.GetTimeDiff(_timerEnd));
        if (seconds != _shownSeconds)
            (_shownSeconds, _timer.Text) = (seconds, $"{seconds / 60:00}:{seconds % 60:00}");
    }
}

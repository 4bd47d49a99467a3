using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>What a slot shows in place of a scroll: the time until the next one, or the level that opens it.</summary>
public sealed class SlotDescription : Shape
{
    private const float CaptionY = 24;
    private const float ValueY = -26;

    // How far the texts step down from under a cloud that stands low on the corner.
    private const float UnderCloud = 18;

    private readonly Image _icon = new Image().Sized(76).At(Anchor.Left, 26);
    private readonly Label _caption = Ui.Label(size: Theme.SmallFont).Colored(Theme.Muted).Aligned(Anchor.Left).Sized(270, 40);
    private readonly Label _value = Ui.Label(size: Theme.HeadingFont).Aligned(Anchor.Left).Sized(270, 62);
    private long? _endsAt;
    private long _shownSeconds;

    public SlotDescription()
        : base(Theme.Sand, Theme.Radius) => this.Containing(_icon, _caption.At(Anchor.Left, 118, CaptionY), _value.At(Anchor.Left, 118, ValueY));

    public void ShowCountdown(double seconds)
    {
        Show("academyHourglass", "nextScrollIn", "");
        (_endsAt, _shownSeconds) = (TimeGetter.SystemTime + (long)(seconds * 1000), -1);
        ShowTimeLeft();
    }

    /// <param name="level">None when no level of the academy opens the slot.</param>
    public void ShowLevel(int? level) =>
        Show("padlock", level is null ? "academySlotClosed" : "academyReach", level is null ? "" : Texts.Format("academyLevel", level));

    /// <summary>Steps the texts down from under a cloud on the corner, or back.</summary>
    public void LeaveCorner(bool leave) => (_caption.Y, _value.Y) = leave ? (CaptionY - UnderCloud, ValueY - UnderCloud) : (CaptionY, ValueY);

    protected override void OnFrame() => ShowTimeLeft();

    private void Show(string icon, string captionKey, string value)
    {
        (_icon.Sprite, _value.Text, _endsAt, Active) = (Art.Get(icon), value, null, true);
        _caption.Localized(captionKey);
    }

    private void ShowTimeLeft()
    {
        if (_endsAt is not { } end)
            return;

        var seconds = Math.Max(0, end - TimeGetter.SystemTime) / 1000;
        if (seconds != _shownSeconds)
            (_shownSeconds, _value.Text) = (seconds, Durations.Clock(seconds));
    }
}

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>A skill's value under the avatar, with what the tried items add to it or take from it.</summary>
public sealed class SkillValue : Node
{
    private readonly Label _value = Ui.Label(size: 30).Colored(Color.White).Fitted();
    private readonly Label _change = Ui.Label(size: Theme.SmallestFont).Fitted();

    public SkillValue(Sprite? icon) => Add(Ui.Row(4, new Image(icon).Sized(42), _value, _change).Justified(0).Stretched());

    public void Show(int value, int withoutTried)
    {
        var change = value - withoutTried;
        _value.Text = $"{value}";
        (_change.Text, _change.Active) = ($"({change:+0;-0})", change != 0);
        _change.Color = change > 0 ? OurColors.QuickNotificationPositive : OurColors.QuickNotificationNegative;
    }
}

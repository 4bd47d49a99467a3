using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Awards;

/// <summary>An amount followed by its currency's icon, as wide as the two.</summary>
public sealed class RewardLabel : Stack
{
    private readonly Label _amount;
    private readonly Image _icon;

    public RewardLabel(float fontSize = Theme.BodyFont)
        : base(Axis.Horizontal, spacing: 8)
    {
        _amount = Add(Ui.Label(size: fontSize).Fitted());
        _icon = Add(new Image().Sized(fontSize * 1.3f));
        this.Fitted().Height = _icon.Height;
    }

    public void Show(Money money) => (_amount.Text, _icon.Sprite) = (money.Amount.ToString(), money.Currency.Icon());
}

using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Shop.Cards;

/// <summary>The button that slides onto a card to ask for a second press. Once pressed it slides out and is destroyed.</summary>
public sealed class ShopConfirmation : Node
{
    private const float ButtonHeight = ConfirmButton.StandardHeight;
    private const float SlideSpeed = 6;

    private readonly ConfirmButton _button;
    private Routine? _slide;
    private bool _isShowing;

    public ShopConfirmation(Money price, Action action)
    {
        _button = new ConfirmButton(price).OnClick(() => Confirm(action));
        Clips = true;
        Add(_button.Stretched().At(0, ButtonHeight));
    }

    /// <summary>It has been pressed or destroyed. The product's price may have changed since, so the card needs a new one.</summary>
    public bool IsSpent { get; private set; }

    public bool GetIsShowing() => _isShowing;

    public void ShowHideConfirm(Action? callback = null)
    {
        Log.Info("ShowHideConfirm");
        _slide?.Stop();
        var (from, to) = _isShowing ? (0, ButtonHeight) : (ButtonHeight, 0f);
        BlocksInput = _isShowing = !_isShowing;
        _slide = Tween(SlideSpeed, t => _button.Y = float.Lerp(from, to, t), callback);
    }

    // Hidden with its card, it would come back frozen halfway.
    protected override void OnHidden()
    {
        IsSpent = true;
        Destroy();
    }

    private void Confirm(Action action)
    {
        IsSpent = true;
        ShowHideConfirm(Destroy);
        action();
    }
}

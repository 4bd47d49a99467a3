using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>Dims the page and slides a confirm button onto an item's price. A tap anywhere else cancels.</summary>
public sealed class ItemConfirmation : Button
{
    private const float SlideSpeed = 6;
    private const float SlideLength = 260;

    private readonly ConfirmButton _button;
    private readonly Vector2 _place;

    public ItemConfirmation(ShopInventoryBox box, Action confirmed)
    {
        _place = box.BuyItemButton.WorldRect.Center;
        _button = new ConfirmButton(box.Price).Sized(230, ConfirmButton.StandardHeight).OnClick(confirmed);
        this.Stretched().OnClick(Close).Containing(new Shape(Theme.Ink.WithAlpha(0.3f)).Stretched(), _button);
    }

    public void Close()
    {
        BlocksInput = false;
        StopAllRoutines();
        Tween(SlideSpeed, t => Slide(1 - t), Destroy);
    }

    protected override void OnCreated() => Tween(SlideSpeed, Slide);

    private void Slide(float t)
    {
        Opacity = t;
        _button.WorldPosition = _place + new Vector2((1 - Ease.Out(t)) * SlideLength, 0);
    }
}

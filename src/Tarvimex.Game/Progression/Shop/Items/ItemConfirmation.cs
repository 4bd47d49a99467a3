using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>
/// Dims the page and slides a confirm button onto an item's price, so that a second press there buys it. The button is larger
/// than the price and would cover the item's levels and its neighbours, so it comes on a card of its own, which stands over
/// the dimmed page as a dialog does. A tap anywhere else cancels.
/// </summary>
public sealed class ItemConfirmation : Node
{
    private const float SlideSpeed = 6;
    private const float SlideLength = 260;
    private const float Rim = 16;

    // Kept from the canvas's edges, as every panel is.
    private const float EdgeMargin = 32;

    private readonly Node _price;
    private readonly Shape _card;
    private float _shown;

    public ItemConfirmation(ShopInventoryBox box, Action confirmed)
    {
        _price = box.BuyItemButton;
        var button = new ConfirmButton(box.Price).Sized(230, ConfirmButton.StandardHeight).OnClick(confirmed);
        _card = Ui.Card().Sized(button.Width + (2 * Rim), button.Height + (2 * Rim) + Theme.Lip).Containing(button.At(Anchor.Top, 0, -Rim));
        var veil = new Shape(Theme.Ink.WithAlpha(0.3f)).Stretched();
        veil.Events.Clicked += _ => Close();
        this.Stretched().Containing(veil, _card);
    }

    public void Close()
    {
        BlocksInput = false;
        StopAllRoutines();
        Tween(SlideSpeed, t => Slide(1 - t), Destroy);
    }

    protected override void OnCreated() => Tween(SlideSpeed, Slide);

    // The button's middle stands on the price's, above the card's lip, as far as the canvas leaves the card room; the price
    // moves with its page when the window changes shape.
    protected override void Arrange()
    {
        var (half, room) = (_card.Size / 2, (Stage.Current.CanvasSize / 2) - new Vector2(EdgeMargin));
        var place = _price.WorldRect.Center - new Vector2(0, Theme.Lip / 2);
        place = Vector2.Clamp(place, -room + half, Vector2.Max(room - half, -room + half));
        _card.WorldPosition = place + new Vector2((1 - Ease.Out(_shown)) * SlideLength, 0);
    }

    private void Slide(float t) => (Opacity, _shown) = (t, t);
}

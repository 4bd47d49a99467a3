using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>A page of product cards, of which one at a time asks for confirmation.</summary>
public abstract class CardsPage(ShopSceneController scene, string titleKey) : ShopPage(scene, titleKey)
{
    private readonly List<ProductCard> _cards = [];

    // The shop can open on this page, before the sales are known.
    public override void ShopInfoArrived() => Redraw();

    public override void Prepare() => Redraw();

    protected abstract void DrawCards();

    protected override void OnShown() => Redraw();

    protected void Redraw()
    {
        ShopData.Sales.CheckExpiredSales();
        DrawCards();
    }

    /// <param name="pressed">For a press on the picture or on the price.</param>
    protected ProductCard Offer(ProductCard card, Action pressed)
    {
        card.Showcase.Clicked += pressed;
        card.PriceButton.Clicked += pressed;
        _cards.Add(card);
        return card;
    }

    protected void AskToConfirm(ProductCard card, Action confirmed)
    {
        foreach (var other in _cards.Where(other => other != card))
            other.HideConfirmation();
        card.ToggleConfirmation(confirmed);
    }
}

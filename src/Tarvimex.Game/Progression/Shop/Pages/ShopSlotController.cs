/*
 * Turns a promoted slot into a card whose price button buys the product. Build finds the product
 * through the slot or its sale and attaches this controller to a new card; OnCreated then fills
 * the card and wires its buttons. Purchases go through ShopData with a callback made by the scene.
 * A successful purchase and the end of a sale both lead to menu.SetSlots.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Progression.Characters;
using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>A promoted product on the front page. Its price buys at once.</summary>
public sealed class ShopSlotController(ProductCard card, Product product, ShopSale? sale, ShopMenu menu, ShopSceneController scene)
    : Behaviour
{
    private readonly Shape _infoPanel = Ui.Panel(Theme.Ink).Stretched().Hidden();

    private static ShopData ShopData => GameController.Instance.ShopData;

    /// <summary>None for a slot that has nothing to sell to this player, such as energy to one whose energy is infinite.</summary>
    public static Node? Build(ShopSlotData slot, ShopMenu menu, ShopSceneController scene)
    {
        // The slot holds only a sale's id. If that sale is no longer in the list, sale and product
        // are both null and the slot yields no card.
        var sale = slot.Type == ShopSlotType.Sale ? ShopData.Sales.GetSaleWithId(slot.SaleId) : null;
        if ((slot.Type == ShopSlotType.Taunts ? Product.Taunts() : ProductOf(sale)) is not { } product)
            return null;

        var card = new ProductCard(ScrollCharacter.CardWidth, ScrollCharacter.CardHeight).Named("slot");
        return card.With(new ShopSlotController(card, product, sale, menu, scene));
    }

    protected override void OnCreated()
    {
        card.Show(product, sale, SaleEnded);
        card.Showcase.Interactable = false;
        card.Showcase.Add(_infoPanel).Add(Ui.Paragraph(product.Description ?? "").Colored(Color.White).Stretched(24, 50, 24, 24));
        card.InfoButton.Clicked += Info;
        card.PriceButton.Clicked += Confirm;
    }

    private static Product? ProductOf(ShopSale? sale) => sale switch
    {
        null => null,
        _ when sale.Is(SaleId.Energy) => Product.Energy(),
        _ when sale.Is(SaleId.Exp) => Product.Exp(sale.GetSaleIndex()),
        _ when sale.Is(SaleId.Gold) => Product.Gold(sale.GetSaleIndex()),
        _ => sale.Is(SaleId.Taunts) ? Product.Taunts() : null,
    };

    private void Info() => _infoPanel.Active = !_infoPanel.Active;

    private void SaleEnded()
    {
        // Expired sales leave the list before the slots are set again, because Build looks sales
        // up in that same list.
        ShopData.Sales.CheckExpiredSales();
        menu.SetSlots();
    }

    private void Confirm()
    {
        // A null sale here means taunts at full price: Build makes no card for other slots without
        // a sale.
        if (sale is null || sale.Is(SaleId.Taunts))
            ShopData.BuyTaunts(scene.Purchase(menu.SetSlots));
        else if (sale.Is(SaleId.Energy))
            BuyEnergy(useGems: false);
        else if (sale.Is(SaleId.Exp))
            ShopData.BuyExp(sale.GetSaleIndex(), scene.Purchase(menu.SetSlots));
        else
            ShopData.BuyGold(sale.GetSaleIndex(), scene.Purchase(menu.SetSlots));
    }

    /// <summary>
    /// The first request leaves useGems false. On an error the scene hands the second action to
    /// ShortOfMoney, which can repeat the purchase with gems.
    /// </summary>
    private void BuyEnergy(bool useGems) =>
        ShopData.BuyEnergy(useGems, scene.Purchase(menu.SetSlots, () => BuyEnergy(useGems: true)));
}

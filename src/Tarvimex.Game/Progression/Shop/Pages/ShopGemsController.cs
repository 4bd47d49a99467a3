/*
 * Shows a card for each gold pack, with the note on gems in the remaining width. A redraw gives
 * each card its product and sale, and a press leads through confirmation to the purchase. The
 * ribbons are set once, in the constructor, and are not part of a redraw.
 */
using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>The gold packs, beside a note on where gems come from: nothing sells them.</summary>
public sealed class ShopGemsController : CardsPage
{
    private const float CardHeight = 646;

    // Under the price, for the ribbon of an offer.
    private const float Footer = 56;

    /// <summary>
    /// A card's place here is its pack's index, used alike for the product, the sale, the ribbon
    /// and the purchase.
    /// </summary>
    private readonly ProductCard[] _cards;

    public ShopGemsController(ShopSceneController scene)
        : base(scene, "shopGoldAndGems")
    {
        _cards = [.. Enumerable.Range(0, Product.GoldPackCount).Select(GoldCard)];
        // The note takes what the packs leave of the body's width.
        Body.Add(Ui.Row(28, [.. _cards, new GemSources().Sized(0, CardHeight).Growing()]).Stretched());
        SetOffers();
    }

    protected override void DrawCards()
    {
        foreach (var (index, card) in _cards.Index())
            card.Show(Product.Gold(index), ShopData.Sales.GetPackSale(SaleId.Gold, index), Redraw);
    }

    /// <summary>
    /// Splits each id at its dashes: "gems-2" and "gems-2-x" mark index 2, while "gems" alone or
    /// "gems-x" marks nothing.
    /// </summary>
    private static bool Marks(string[] offers, int index) =>
        offers.Any(id => id.Split('-') is ["gems", var number, ..] && int.TryParse(number, out var marked) && marked == index);

    private ProductCard GoldCard(int index) =>
        Offer(new ProductCard(332, CardHeight, badgeOnLeft: false, footer: Footer).Named($"gold-{index}"), () => BuyGold(index));

    private void SetOffers()
    {
        var offers = ShopOffersInfo.ShopOffers;
        foreach (var (index, card) in _cards.Index())
        {
            // Most popular is tested first, so a pack in both lists gets that ribbon only.
            if (Marks(offers.MostPopular, index))
                card.AddRibbon("mostPopular", Theme.Blue);
            else if (Marks(offers.BestOffers, index))
                card.AddRibbon("bestOffer", Theme.Gold);
        }
    }

    private void BuyGold(int goldIndex) => AskToConfirm(_cards[goldIndex], () => ConfirmBuyGold(goldIndex));

    private void ConfirmBuyGold(int goldIndex) => ShopData.BuyGold(goldIndex, Scene.Purchase());
}

/*
 * Shows energy, taunts and the experience packs as one row of cards above a bar with the player's
 * experience. Redraw leads to DrawCards, which refreshes the cards and the bar from the player and
 * the current sales. An accepted press first sets what the bar previews, then asks for
 * confirmation on that card. Confirming hands the purchase to ShopData together with the answer
 * handler from Scene.Purchase, which is given Redraw.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Progression.Shop.Cards;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>Sells the next kind of energy, the taunts and experience.</summary>
public sealed class ShopEnergyController : CardsPage
{
    private const int EnergyLevel = 3;
    /// <summary>
    /// Each index below this also picks a product, a sale and an entry of ExpValue, so a higher
    /// count needs data for the added packs.
    /// </summary>
    private const int ExpCardCount = 4;
    private const float CardWidth = 248;
    private const float CardSpacing = 18;

    // Between the screen's sides and the row, the room that its badges and a flipped card's swing need.
    private const float SideRoom = Theme.Margin + 48;

    private readonly ProductCard _energy;
    private readonly ProductCard _taunts;
    private readonly ProductCard[] _expButtons;
    private readonly ShopExpBar _expBar = new ShopExpBar().At(Anchor.Bottom, 0, 30);
    private readonly Label _soldOut = Ui.Text("shopSoldOut", Theme.HeadingFont).Outlined().Stretched();
    private TutorialTap? _tapHand;
    /// <summary>
    /// No pack has index -1, so the first press on any pack shows its preview.
    /// </summary>
    private int _lastExpIndex = -1;

    public ShopEnergyController(ShopSceneController scene)
        : base(scene, "shopUpgrades")
    {
        _energy = Flipping(Card("energyCard", BuyEnergy));
        _taunts = Flipping(Card("tauntsCard", BuyTaunts));
        _expButtons = [.. Enumerable.Range(0, ExpCardCount).Select(index => Card($"exp-{index}", () => BuyExp(index)))];
        Body.Containing(Ui.Row(CardSpacing, [_energy, _taunts, .. _expButtons]).AlongTop(500, below: 54), _expBar, _soldOut);
    }

    /// <summary>
    /// A reborn player may buy at any level; others need level 3.
    /// </summary>
    private static bool MayBuyEnergy => Player.Level >= EnergyLevel || Player.Reborn;

    private IEnumerable<ProductCard> Cards => [_energy, _taunts, .. _expButtons];

    protected override void DrawCards()
    {
        SetEnergyInfo();
        _taunts.Show(Product.Taunts(), ShopData.Sales.GetTauntsSale(), Redraw);
        SetExpInfo();
        // Comes last because it reads the state that the steps above have just set. The bar stands
        // for all the experience packs here.
        _soldOut.Active = !_energy.Active && !_taunts.Active && !_expBar.Active;
    }

    // On a squarer screen all six narrow alike, so that the row still fits between the sides.
    protected override void Arrange()
    {
        // Six cards leave five gaps, 90 in all. With 1500 between the side rooms, 1410 is left and
        // each card gets 235; from 1578 up they keep their full 248.
        var count = _expButtons.Length + 2;
        var room = Stage.Current.CanvasSize.X - (2 * SideRoom) - ((count - 1) * CardSpacing);
        foreach (var card in Cards)
            card.Width = Math.Min(CardWidth, room / count);
    }

    private ProductCard Card(string name, Action pressed) => Offer(new ProductCard(CardWidth, 500).Named(name), pressed);

    private ProductCard Flipping(ProductCard card)
    {
        card.Attach(new Flipper(card)).OnForwardFlipped += Redraw;
        return card;
    }

    private void SetEnergyInfo()
    {
        // Below the required level the sale is withheld and the card greyed, but a press still
        // reaches BuyEnergy, which answers with a notice.
        _energy.Show(Product.Energy(), MayBuyEnergy ? ShopData.Sales.GetEnergySale() : null, Redraw);
        _energy.IsGreyed = !MayBuyEnergy;
        // This runs on every redraw, so the earlier hand goes before another may be added.
        _tapHand?.Destroy();
        if (!MayBuyEnergy || !Player.IsTutorialPending(TutorialParts.NoEnergy))
            return;

        _tapHand = _energy.Front.Add(new TutorialTap());
        _tapHand.Configure(TapMode.Tap, 0, 0, scaleKoef: 1.75f, TapHand.Right, delay: 1);
    }

    private void SetExpInfo()
    {
        foreach (var (index, card) in _expButtons.Index())
            card.Show(Product.Exp(index), ShopData.Sales.GetPackSale(SaleId.Exp, index), Redraw);
        // The bar follows the first pack's card alone, so that card decides for the whole group.
        _expBar.Active = _expButtons[0].Active;
        // Also drops any preview, since it puts the real experience back on the bar.
        _expBar.SetExp(Player.CurrentExp, Player.ExpForNextLevel, Player.Level);
    }

    private void BuyEnergy()
    {
        Log.Info("BuyEnergy");
        if (!MayBuyEnergy)
        {
            var notice = Texts.Format("reachLevel", EnergyLevel);
            QuickNotificationManager.CreateQuickNotification(notice, OurColors.QuickNotificationNegative);
            return;
        }

        // The tutorial counts as completed on the press itself, whether or not a purchase follows.
        if (Player.IsTutorialPending(TutorialParts.NoEnergy))
        {
            _tapHand?.Destroy();
            TutorialReport.TutorialCompleted(TutorialParts.NoEnergy);
        }

        // Takes back a pack's preview, as energy brings no experience.
        _expBar.SetTempExp(Player.CurrentExp);
        AskToConfirm(_energy, () => ConfirmBuyEnergy(useGems: false));
    }

    private void BuyTaunts()
    {
        _expBar.SetTempExp(Player.CurrentExp);
        AskToConfirm(_taunts, ConfirmBuyTaunts);
    }

    private void BuyExp(int expIndex)
    {
        ShowExpProgress(expIndex);
        AskToConfirm(_expButtons[expIndex], () => ConfirmBuyExp(expIndex));
    }

    // A second press on a pack takes its preview back.
    private void ShowExpProgress(int expIndex)
    {
        // With 120 experience and a pack of 50, the first press shows 170. The second finds the
        // same index and 170 instead of 120, so it shows 120 again, and a third previews once
        // more. Another pack's index differs, so its own preview replaces this one.
        var isPreviewed = expIndex == _lastExpIndex && _expBar.CurrentExp != Player.CurrentExp;
        _expBar.SetTempExp(Player.CurrentExp + (isPreviewed ? 0 : GameController.Instance.ExpComponent.ExpValue[expIndex]));
        _lastExpIndex = expIndex;
    }

    /// <summary>
    /// The first attempt runs with useGems false. The second callback given to Scene.Purchase
    /// repeats it with true.
    /// </summary>
    private void ConfirmBuyEnergy(bool useGems)
    {
        Log.Info("ConfirmBuyEnergy");
        var owned = GameController.Instance.EnergyComponent.Type;
        Analytics.Report("ShopEnergyBuyConfirmed", ("Type", owned), ("GemsAmount", Player.Gems));
        ShopData.BuyEnergy(useGems, Scene.Purchase(Redraw, () => ConfirmBuyEnergy(useGems: true), offersGemsPage: true));
    }

    private void ConfirmBuyTaunts() => ShopData.BuyTaunts(Scene.Purchase(Redraw, offersGemsPage: true));

    private void ConfirmBuyExp(int expIndex) => ShopData.BuyExp(expIndex, Scene.Purchase(Redraw, offersGemsPage: true));
}

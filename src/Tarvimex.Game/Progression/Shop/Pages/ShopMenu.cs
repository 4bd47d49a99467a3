/*
 * Shows three page buttons beside a shelf with room for two offers. Each time the page is shown,
 * it sets the sale badges from what is already known, then empties the shelf, starts the spinners
 * and asks for the shop's data. The reply goes to whichever page is open; when that is this one,
 * ShopInfoArrived fills the shelf and sets the badges again. The hidden pages are prepared after
 * that.
 */
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Gauge;
using Tarvimex.Game.Progression.Characters;

namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>The front page: the ways into the other pages, and the two things that the server promotes.</summary>
public sealed class ShopMenu : ShopPage
{
    private const float FadeSpeed = 4;
    /// <summary>
    /// Distance of each slot from the shelf's centre, which puts the two 408 apart.
    /// </summary>
    private const float SlotX = 204;
    private const float SlotY = -22;
    private const float ShelfWidth = 848;
    private const float ShelfGap = 32;

    private readonly PageButton _energyButton = new(EnergyOrb.SpriteOf(EnergyType.GREEN), Theme.Night, "shopUpgrades");
    private readonly PageButton _gemsButton = new(Art.Get("goldMedium"), Theme.Dusk, "shopGoldAndGems");
    private readonly Node _slots = Ui.Layer();
    private readonly Label _noOffers = Ui.Hint("shopNoOffers").Colored(Theme.Lilac).Hidden();
    private readonly LoadingIndicator[] _spinners = [Spinner(0), Spinner(1)];

    public ShopMenu(ShopSceneController scene, ShopInputHandler input)
        : base(scene, "shop")
    {
        var items = new PageButton(Art.Get("shopItems"), Theme.Green.Lighter(0.5f), "shopItems").OnClick(input.InventoryMenu);
        // The buttons keep their height and share out what the body's height leaves between them.
        var pages = Ui.Column(0, items, Gap(), _energyButton.OnClick(input.EnergyMenu), Gap(), _gemsButton.OnClick(input.GemsMenu));
        var heading = Ui.Text("shopOffers", Theme.HeadingFont).Colored(Color.White).AlongTop(60, below: 14);
        var shelf = Ui.Panel(Theme.Ink, Theme.LargeRadius).Containing([heading, _noOffers, _slots, .. _spinners]);
        Body.Containing(pages.Stretched(right: ShelfWidth + ShelfGap), shelf.Spanning(Anchor.BottomRight, Anchor.TopRight, Anchor.Right).Sized(ShelfWidth, 0));
    }

    public void SetSlots()
    {
        _slots.DestroyChildren();
        // Until the reply comes, an empty shelf does not yet mean that there are no offers.
        _noOffers.Active = false;
        foreach (var spinner in _spinners)
            spinner.Show(delay: 0);
        ShopData.GetShopInfo(error =>
        {
            // The reply can come after the page is destroyed, when there is nothing left to fill.
            if (error is not null || IsDestroyed)
                return;

            // The player may have moved to another page while the request ran, so the open page is
            // looked up now.
            Scene.InputHandler.OpenPage.ShopInfoArrived();
            Scene.InputHandler.PrepareHiddenPages();
        });
    }

    public override void ShopInfoArrived()
    {
        foreach (var spinner in _spinners)
            spinner.Hide(useMinTimePlay: false);

        // Must precede the badges below, which would otherwise count sales that have run out.
        ShopData.Sales.CheckExpiredSales();
        // Cleared here too, since a second reply without it would add its cards over the first
        // one's.
        _slots.DestroyChildren();
        var (one, two) = (ShopData.Slots.One, ShopData.Slots.Two);
        // When the second slot is empty, the first one's offer takes the right place; otherwise it
        // stands on the left.
        DrawSlot(one, position: two.Type == ShopSlotType.Empty ? 1 : 0);
        DrawSlot(two, position: 1);
        // Counts what was really added, so a slot for which no card could be built is treated as
        // empty.
        _noOffers.Active = _slots.Children.Count == 0;
        Tween(FadeSpeed, t => _slots.Opacity = t);
        SetSaleBadges();
    }

    protected override void OnShown()
    {
        SetSaleBadges();
        SetSlots();
    }

    private static Node Gap() => new Node().Growing();

    private static Vector2 PlaceOf(int position) => new(position == 0 ? -SlotX : SlotX, SlotY);

    private static LoadingIndicator Spinner(int position) => new(color: Theme.Lilac) { Position = PlaceOf(position) };

    private void SetSaleBadges()
    {
        var sales = ShopData.Sales;
        _gemsButton.Badge.Active = sales.GetAllGoldSales().Count > 0;
        // The energy page also sells taunts and experience, so a sale on any of the three lights
        // its badge.
        _energyButton.Badge.Active = sales.GetAllExpSales().Count > 0 || (sales.GetEnergySale() ?? sales.GetTauntsSale()) is not null;
    }

    private void DrawSlot(ShopSlotData slot, int position)
    {
        // A character is drawn directly; other types go through Build, and a null from it leaves
        // the place empty.
        if (slot.Type == ShopSlotType.Character)
            _slots.Add(new ScrollCharacter { Position = PlaceOf(position) }).SetCharacter(null, slot.CharacterIndex);
        else if (ShopSlotController.Build(slot, this, Scene) is { } card)
            _slots.Add(card).Position = PlaceOf(position);
    }
}

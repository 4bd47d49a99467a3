/*
 * Turns one offer into a row of the item shop, in one of two states that the constructor settles:
 * owned, with nothing left to buy, or for sale. The holder's Interactable flag carries that state,
 * and both IsForSale and Arrange read it back. Taps and purchases are passed on to the page, which
 * tries the item on and then sets IsSelected on the boxes that are for sale. A box does not change
 * state later: after a purchase the page builds new ones.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Inventory;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>One offered item: its picture, to tap or drag onto the avatar, its levels and its price.</summary>
public sealed class ShopInventoryBox : Shape
{
    private const float TextLeft = InventoryCell.Side + 40;
    private const float ProgressWidth = 270;

    // What stands right of the levels: the price, or the owned item's check, with their margins and a gap before them.
    private const float BesideOwned = 87 + 36 + 16;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly ShopInventoryController _page;
    private readonly InventoryCell _itemHolder = new InventoryCell().At(Anchor.Left, 20);
    private readonly Shape _selectedPanel = Ui.Panel(Theme.Sand.WithAlpha(0.4f), 20).Inset(6).Hidden();
    private readonly Label _itemDescription = Ui.Label(size: Theme.SmallFont).Aligned(Anchor.Left);
    private readonly ItemProgress _itemProgress;
    /// <summary>
    /// Settled once from the player's level. It limits only buying: an item above the player's
    /// level can still be tapped or dragged to try it on.
    /// </summary>
    private readonly bool _isItemAvailable;

    public ShopInventoryBox(ShopInventoryController page, ItemOffer offer)
        : base(Theme.Sand, Theme.Radius)
    {
        (_page, ItemData, Name) = (page, offer.Item, $"box-{offer.Item.Name}");
        _itemProgress = new ItemProgress(offer).Sized(ProgressWidth, 50).At(Anchor.BottomLeft, TextLeft, 38);
        var itemName = Ui.Label(ItemData.GetLocalizedName(), 38).Aligned(Anchor.Left).Stretched(TextLeft, 14, 20, 152);
        this.AlongTop(218).Containing(_itemHolder, itemName, _itemDescription.Stretched(TextLeft, 64, 20, 114), _itemProgress);
        // This copy lets input through, so that presses reach the holder behind it.
        _itemHolder.Add(NewItem()).BlocksInput = false;

        // A level that the table does not list gives 0, so it asks nothing of the player.
        var requiredLevel = ItemsInfo.ItemLevelPlayerLevelRestrictions.GetValueOrDefault(ItemData.Level);
        _isItemAvailable = _player.Level >= requiredLevel;
        if (offer.IsLast)
            ShowAsOwned();
        else
            ShowForSale(requiredLevel);
    }

    public ItemData ItemData { get; }

    public bool IsForSale => _itemHolder.Interactable;

    public Money Price => ItemData.Price.For(_player.Reborn);

    public ActionButton BuyItemButton { get; } = new ActionButton(Theme.Green).Sized(206, 88).At(Anchor.BottomRight, -20, 18);

    /// <summary>The item is being tried on.</summary>
    public bool IsSelected
    {
        get => _itemHolder.IsSelected;
        set
        {
            _itemHolder.IsSelected = _selectedPanel.Active = value;
            _itemProgress.Preview(value);
        }
    }

    // On a narrow page the levels give up width to what stands beside them rather than run under it.
    protected override void Arrange()
    {
        // For sale, the button's 206 with a margin of 20 and a gap of 16 takes 242; owned, it is
        // 139. With 480 right of TextLeft, the levels get 238 beside a button, while beside a
        // check the 341 left is capped at 270.
        var beside = _itemHolder.Interactable ? BuyItemButton.Width + 20 + 16 : BesideOwned;
        var width = Math.Clamp(Width - TextLeft - beside, 0, ProgressWidth);
        // Compared first, so that a pass which changes nothing does not force another layout of
        // the levels.
        if (width != _itemProgress.Width)
        {
            _itemProgress.Width = width;
            _itemProgress.ForceLayout();
        }
    }

    private InventoryItem NewItem() => new InventoryItem().Set(item => item.SetItem(ItemData.Name, _player.SapionIndex));

    private void ShowAsOwned()
    {
        // Makes IsForSale false, so the page passes this box over when it marks the tried ones,
        // and the panel turned on below stays on.
        _itemHolder.Interactable = false;
        _itemHolder.Add(_selectedPanel).Active = true;
        (_itemDescription.Text, _itemDescription.Color) = (Texts.Get("shopTopLevel"), Theme.Muted);
        Add(Ui.Pill(Theme.Green).Sized(72).At(Anchor.BottomRight, -87, 27)).Add(Ui.Icon("check", 46));
    }

    private void ShowForSale(int requiredLevel)
    {
        // The copy under this one keeps the holder filled during a drag.
        var dragged = _itemHolder.Add(NewItem());
        dragged.SetBeginDragAction(_ => BeginDrag());
        dragged.SetEndDragAction(EndDrag);
        _itemHolder.OnClick(() => _page.ItemHolderClick(this)).Add(_selectedPanel);

        BuyItemButton.Label.Text = $"{Price.Amount}";
        BuyItemButton.SetIcon(Price.Currency.Icon());
        Add(BuyItemButton.OnClick(BuyItem)).Color = _isItemAvailable ? Theme.Green : Theme.Muted;
        (_itemDescription.Text, _itemDescription.Color) = _isItemAvailable
            ? (ItemData.GetLocalizedDescription(), Theme.Muted)
            : (Texts.Format("reachLevel", requiredLevel), Theme.LipOf(Theme.Red));
    }

    /// <summary>
    /// Lights the panel without touching IsSelected, so that EndDrag can still tell whether the
    /// item is tried on. The page reads DraggingItemBox when something is dropped on the avatar.
    /// </summary>
    private void BeginDrag() => (_selectedPanel.Active, _page.DraggingItemBox) = (true, this);

    private void EndDrag(Action returnToHolder)
    {
        // The item goes back into the holder first, and only then can the panel be brought in
        // front of it. The panel ends as IsSelected says, which a drop may have changed during the
        // drag.
        returnToHolder();
        _selectedPanel.BringToFront();
        (_selectedPanel.Active, _page.DraggingItemBox) = (IsSelected, null);
    }

    private void BuyItem()
    {
        // The button stays pressable when the level is too low. The press then pops the
        // description, which names the level to reach.
        if (_isItemAvailable)
            _page.AskToBuy(this);
        else
            _itemDescription.PopIn();
    }
}

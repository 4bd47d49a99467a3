using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Progression.Shop.Pages;

namespace Tarvimex.Game.Progression.Shop.Items;

/// <summary>Sells the next level of each item, skill by skill, and lets the player try it on first.</summary>
public sealed class ShopInventoryController : ShopPage
{
    private const float TabsWidth = 350;

    private readonly SkillTab[] _skillButtons;
    private readonly Stack _boxes = Ui.Column(18).Fitted();
    private readonly ScrollView _scroll;
    private readonly FittingRoom _fittingRoom = new FittingRoom().Spanning(Anchor.BottomRight, Anchor.TopRight, Anchor.Right).Sized(470, 0);
    private ItemConfirmation? _confirmation;
    private int _currentCategory;

    // What the boxes were built from while the page was hidden, as it opens: nothing tried, the first skill's boxes.
    private string? _preparedFor;

    public ShopInventoryController(ShopSceneController scene)
        : base(scene, "shopItems")
    {
        var explored = Player.SkillsData.CountExploredSkillsWithItems();
        _skillButtons = [.. Player.SkillsData.Datas.SkipLast(1).Select(
            (skill, id) => new SkillTab(id, skill.Upgraded, isExplored: id < explored).OnClick(() => InventoryCategory(id)))];
        _scroll = Ui.Scroll(_boxes).Stretched(TabsWidth + 6, 30, 24, 20 + Theme.Lip);
        var tabs = Ui.Card(Theme.Night).Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(TabsWidth - 16, 0);
        tabs.Add(Ui.Column(8, _skillButtons).Stretched(bottom: Theme.Lip).Set(column => column.Justify = 0));
        Body.Containing(Ui.Card().Stretched(right: 486).Containing(tabs, _scroll), _fittingRoom);
        BodyFit.Grows = true;

        _fittingRoom.Dropped += AttachFlyingItemToSapion;
        _fittingRoom.TakenOff += TakenOffHandler;
    }

    /// <summary>The box whose item is being dragged.</summary>
    public ShopInventoryBox? DraggingItemBox { get; set; }

    /// <summary>Tries the box's item on, or takes it off again.</summary>
    public void ItemHolderClick(ShopInventoryBox box)
    {
        if (box.IsSelected)
            MusicManager.Instance.ClothOff();
        else
            MusicManager.Instance.ClothOn();
        _fittingRoom.TryPart(box.ItemData);
        MarkTriedBoxes();
    }

    public void AskToBuy(ShopInventoryBox box)
    {
        if (!box.IsSelected)
            ItemHolderClick(box);
        _confirmation = Add(new ItemConfirmation(box, () => ConfirmPurchase(box, useGems: false)));
    }

    // What the boxes show depends on, besides the skill: the items owned, the level that each needs and its price.
    private string Buyer => $"{Player.Level} {Player.Reborn} {Player.SapionIndex} {string.Join(' ', Player.Equipped)} / {string.Join(' ', Player.Inventory)}";

    public override void Prepare()
    {
        if (_preparedFor == Buyer)
            return;

        _currentCategory = 0;
        ResetBoxes();
        _preparedFor = Buyer;
    }

    protected override void OnShown()
    {
        if (_preparedFor != Buyer)
        {
            _currentCategory = 0;
            ResetBoxes();
        }

        _preparedFor = null;
    }

    protected override void OnHidden() => _confirmation?.Destroy();

    private void InventoryCategory(int index)
    {
        if (index == _currentCategory)
            return;

        _currentCategory = index;
        ResetBoxes();
    }

    private void ResetBoxes()
    {
        foreach (var (skill, tab) in _skillButtons.Index())
            tab.IsSelected = skill == _currentCategory;

        _boxes.DestroyChildren();
        _scroll.Offset = 0;
        foreach (var offer in ItemOffer.For(_currentCategory, [.. Player.Equipped, .. Player.Inventory]))
            _boxes.Add(new ShopInventoryBox(this, offer));
        _fittingRoom.Reset();
    }

    // The avatar knows which items push each other off, so the boxes follow it.
    private void MarkTriedBoxes()
    {
        foreach (var box in _boxes.Children.OfType<ShopInventoryBox>().Where(box => box.IsForSale))
            box.IsSelected = _fittingRoom.IsTrying(box.ItemData);
    }

    private void AttachFlyingItemToSapion()
    {
        if (DraggingItemBox is { } box)
            ItemHolderClick(box);
    }

    private void TakenOffHandler()
    {
        MusicManager.Instance.ClothOff();
        MarkTriedBoxes();
    }

    private void ConfirmPurchase(ShopInventoryBox box, bool useGems)
    {
        Analytics.Report("ShopItemsBuyConfirmed");
        var answered = Scene.Purchase(Bought, () => ConfirmPurchase(box, useGems: true), offersGemsPage: true);
        ShopData.BuyItem(box.ItemData.Name, useGems, answered);
    }

    private void Bought()
    {
        _confirmation?.Close();
        ResetBoxes();
    }
}

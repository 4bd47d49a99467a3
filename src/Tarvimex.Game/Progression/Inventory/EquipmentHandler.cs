/*
 * Drives the equipment side of the inventory page, where items lie in grid cells or are worn by
 * the avatar. A tap selects an item for the info panel, whose buttons act on the remembered name.
 * A drag puts the item in the view's DraggedItem, and the drop target that takes it from there
 * decides which server call is made. If no target takes it, the end of the drag puts it back. Each
 * answer comes back through Redraw, which draws the avatar and the cells from the player's model.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>Turns taps and drags on the stored and the worn items into <see cref="EquipmentCalls"/>, and draws the outcome.</summary>
internal sealed class EquipmentHandler
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly InventoryView _view;
    private readonly Sapion _sapion;
    private readonly EquipmentCalls _calls;
    /// <summary>
    /// The name that the panel's buttons act on. ShowInfo sets it, and closing the panel leaves it
    /// as it was.
    /// </summary>
    private string _selectedItem = "";
    /// <summary>
    /// Tells where DraggedItem came from, and means something only while that is not null.
    /// </summary>
    private bool _draggedIsWorn;

    public EquipmentHandler(InventoryView view, MainSceneController main)
    {
        (_view, _sapion) = (view, main.View.Sapion);
        _calls = new EquipmentCalls(main, Redraw);
        view.ItemInfo.PutOnButton.Clicked += PutOn;
        view.ItemInfo.PutOffButton.Clicked += PutOff;
        view.ItemInfo.SellButton.Clicked += SellItem;
        view.ItemInfo.CloseButton.Clicked += CloseItemInfo;
        view.SapionParts.Clicked += SapionClicked;
        view.SapionParts.Dragged += EquippedItemDragingProcess;
        view.SapionParts.DragEnded += EquippedItemDragEnd;
        view.SapionDropArea.Attach(new DropHandler()).SetDroppedAction(AttachFlyingItemToSapion);
        view.Grid.Attach(new DropHandler()).SetDroppedAction(UnequipDroppedItem);
    }

    public void Show()
    {
        _view.Hint.Localized("equipmentHint");
        _view.Grid.SpawnCells(_player.Inventory.Length, CellClicked, PlaceDroppedItem);
        SpawnCellItems();
    }

    public void CloseItemInfo()
    {
        _view.ItemInfo.Active = false;
        _view.Grid.Deselect();
    }

    private void Redraw()
    {
        CloseItemInfo();
        // Rebuilt from the model, so after a failed call a part that was dragged off the avatar is
        // worn again.
        _sapion.SetSapion(_player.Equipped, (Character)_player.SapionIndex);
        // Compares columns, since an odd slot gets no cell: 21 slots make 20 cells, and both
        // halves are 10. Cells that still fit are refilled, which keeps the scroll position; Show
        // would go back to the first column.
        if (_view.Grid.Cells.Count / 2 == _player.Inventory.Length / 2)
            SpawnCellItems();
        else
            Show();
    }

    private void SpawnCellItems() => _view.Grid.Fill(slot => StoredItem(_player.Inventory[slot]));

    private InventoryItem? StoredItem(string name)
    {
        var item = new InventoryItem();
        // An empty name is an empty slot. A name that the item table lacks also leaves its cell
        // empty, though the model keeps it.
        if (name.Length == 0 || !item.SetItem(name, _player.SapionIndex))
            return null;

        item.SetBeginDragAction(_ => BeginDrag(item, isWorn: false));
        // Runs after the drop. Clearing DraggedItem also ends the scrolling by a hovered arrow.
        item.SetEndDragAction(returnToCell =>
        {
            _view.DraggedItem = null;
            returnToCell();
        });
        return item;
    }

    private void CellClicked(int cellIndex)
    {
        var cell = _view.Grid.Cells[cellIndex];
        // Read before CloseItemInfo deselects the cell, so that tapping a selected item just
        // closes its details.
        var wasSelected = cell.IsSelected;
        CloseItemInfo();
        if (wasSelected || cell.Content is not InventoryItem item)
            return;

        cell.IsSelected = true;
        ShowInfo(item.ItemData, isWorn: false);
    }

    private void SapionClicked(BodyPart bodyPart)
    {
        CloseItemInfo();
        if (_sapion.ItemToDragOff(ItemList.Equipped, bodyPart) is { } worn)
            ShowInfo(worn.ItemData, isWorn: true);
    }

    private void ShowInfo(ItemData item, bool isWorn)
    {
        _selectedItem = item.Name;
        _view.ItemInfo.Show(item, isWorn);
    }

    private void PutOn()
    {
        MusicManager.Instance.ClothOn();
        _calls.Equip(_selectedItem);
    }

    private void PutOff()
    {
        MusicManager.Instance.ClothOff();
        _calls.Unequip(_selectedItem);
    }

    private void SellItem()
    {
        var item = ItemsInfo.GetItemInfo(_selectedItem);
        var offer = Texts.Format("sellItemDescription", item.SellPrice.For(_player.Reborn).Amount);
        // The dialog keeps this item's own name, so a later selection does not change what is
        // sold.
        var sell = Prompt.Button("sell", () => _calls.ConfirmItemSell(item.Name));
        DialogBox.Create(Texts.Get("sellItem"), offer, sell, closeButton: true);
    }

    private void BeginDrag(InventoryItem item, bool isWorn) => (_view.DraggedItem, _draggedIsWorn) = (item, isWorn);

    private void EquippedItemDragingProcess(BodyPart bodyPart, Vector2 pointer)
    {
        // The first drag event makes the floating copy and takes the part off the avatar; later
        // ones find DraggedItem set and only move it. Where nothing can be dragged off,
        // DraggedItem stays null and the last line does nothing.
        if (_view.DraggedItem is null && _sapion.ItemToDragOff(ItemList.Equipped, bodyPart) is { } worn)
        {
            var copy = _view.Add(new InventoryItem());
            copy.SetItem(worn.ItemData.Name, _player.SapionIndex);
            // Called by hand, as the drag's events come from the avatar's parts and not from the
            // copy. It stops the copy from catching input, so that the target under it gets the
            // drop.
            copy.DragState();
            _sapion.PutOffItem(worn.ItemData.Name);
            BeginDrag(copy, isWorn: true);
        }

        _view.DraggedItem?.WorldPosition = pointer;
    }

    private void EquippedItemDragEnd()
    {
        Log.Info("EquippedItemDragEnd()");
        // Still there only if no target took it, so the part goes back on the avatar.
        if (TakeDragged(isWorn: true) is { } copy)
            _sapion.AddPart(copy.ToSapionItem());
    }

    // A drop comes before the end of its drag, so an item that a target has taken is no longer there to be put back.
    private InventoryItem? TakeDragged(bool isWorn)
    {
        // An item of the other origin is left in place for its own drag's end. A stored item
        // dropped on the grid's background, for example, is refused by UnequipDroppedItem and then
        // returns to its cell.
        if (_view.DraggedItem is not { } item || _draggedIsWorn != isWorn)
            return null;

        _view.DraggedItem = null;
        item.Destroy();
        return item;
    }

    private void AttachFlyingItemToSapion()
    {
        // The item's cell stays empty until the answer, when Redraw fills the cells from the
        // model.
        if (TakeDragged(isWorn: false) is { } stored)
            _calls.Equip(stored.ItemData.Name);
    }

    private void UnequipDroppedItem()
    {
        if (TakeDragged(isWorn: true) is { } worn)
            _calls.Unequip(worn.ItemData.Name);
    }

    private void PlaceDroppedItem(int cellIndex)
    {
        // At most one branch gets the item, as a refusal in the first leaves it for the second. A
        // stored item dragged from cell 3 to cell 7 swaps those two slots; a worn one is taken off
        // into the cell.
        if (TakeDragged(isWorn: false) is { } stored)
            _calls.Swap(cellIndex, stored.LastParentCellIndex);
        else if (TakeDragged(isWorn: true) is { } worn)
            _calls.UnequipTo(worn.ItemData, cellIndex);
        else
            return;

        CloseItemInfo();
        // The call has already written its guess to the model, so the move shows at once, before
        // the server answers.
        SpawnCellItems();
    }
}

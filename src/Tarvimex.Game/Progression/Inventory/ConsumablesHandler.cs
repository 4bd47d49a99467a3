/*
 * Fills the shared grid from the player's chest array, shows a tapped chest in the panel and asks
 * the server to use it. The choice is kept in the selected cell, so opening reads the chest back
 * from the grid. A good answer replaces the array, and the grid is then rebuilt from it.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>Shows the player's chests in the grid, and opens them.</summary>
internal sealed class ConsumablesHandler
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly InventoryView _view;
    private readonly MainSceneController _main;

    public ConsumablesHandler(InventoryView view, MainSceneController main)
    {
        (_view, _main) = (view, main);
        view.ConsumablePanel.OpenButton.Clicked += OpenConsumable;
        view.ConsumablePanel.CloseButton.Clicked += CloseConsumableItemInfo;
    }

    public void Show()
    {
        _view.Hint.Localized(_player.Consumables.Any(chest => chest is not null) ? "consumablesHint" : "noConsumables");
        // The cells must exist before Fill, which walks them. Without a drop action they ignore
        // drops.
        _view.Grid.SpawnCells(_player.Consumables.Length, ConsumableClicked, dropped: null);
        _view.Grid.Fill(slot => _player.Consumables[slot] is { } chest ? new ConsumableItem(chest) : null);
    }

    public void CloseConsumableItemInfo()
    {
        _view.ConsumablePanel.Active = false;
        _view.Grid.Deselect();
    }

    private void ConsumableClicked(int cellIndex)
    {
        var cell = _view.Grid.Cells[cellIndex];
        // Read before closing, which clears the selection. A second tap on the same cell therefore
        // only closes the panel.
        var wasSelected = cell.IsSelected;
        CloseConsumableItemInfo();
        if (wasSelected || cell.Content is not ConsumableItem chest)
            return;

        cell.IsSelected = true;
        _view.ConsumablePanel.Show(chest.ItemData, _player.Level);
    }

    private void OpenConsumable()
    {
        // Nothing is sent when no chest is selected, or when the player's array no longer holds
        // one of that name.
        if (_view.Grid.SelectedCell?.Content is ConsumableItem chest && _player.Consumables.Any(owned => owned?.Name == chest.Name))
            ConnectionController.Instance.UseConsumable(chest.Name, ConsumableUsed);
    }

    private void ConsumableUsed(JsonArray? answer, Error? error)
    {
        if (error is not null)
            Log.Info($"UseConsumable failed: {error}");
        if (error is not null || _view.IsDestroyed)
            return;

        var changed = answer.At(0).RequiredObject();
        _main.ReceiveMoney(changed);
        // Stored before Show, which takes both the cell count and the contents from the player.
        _player.Consumables = ConsumableItemData.Parse(changed["consumables"].RequiredArray());
        CloseConsumableItemInfo();
        Show();
    }
}

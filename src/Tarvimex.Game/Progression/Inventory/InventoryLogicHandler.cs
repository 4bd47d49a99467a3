/*
 * Runs the inventory page by joining its view to one handler for equipment and one for chests.
 * Both handlers draw into the same grid, so Switch closes their panels before the chosen one fills
 * it. The avatar is a single node that moves between scenes: OnCreated takes it from the main
 * scene, and Exit must be called to return it.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>The book's inventory page. It borrows the main scene's avatar, and switches the grid between items and chests.</summary>
public sealed class InventoryLogicHandler : Behaviour
{
    private readonly InventoryView _view;
    private readonly MainSceneController _main;
    private readonly EquipmentHandler _equipment;
    private readonly ConsumablesHandler _consumables;
    /// <summary>
    /// Starts as None, so the first switch to Equipment in OnCreated is not skipped as a repeat.
    /// </summary>
    private InventoryTabs _currentInventoryTab;

    public InventoryLogicHandler(InventoryView view, MainSceneController main)
    {
        (_view, _main) = (view, main);
        _equipment = new EquipmentHandler(view, main);
        _consumables = new ConsumablesHandler(view, main);
        view.EquipmentTabButton.Clicked += EquipmentTab;
        view.ConsumableTabButton.Clicked += ConsumableTab;
        view.ChangeButton.Clicked += SapionRenewal.ChangeSapion;
        view.RebornButton.Clicked += SapionRenewal.Reborn;
    }

    private enum InventoryTabs
    {
        None,
        Equipment,
        Consumables,
    }

    public Button GetConsumableTabButton() => _view.ConsumableTabButton;

    public void EquipmentTab() => Switch(InventoryTabs.Equipment, _equipment.Show);

    public void ConsumableTab() => Switch(InventoryTabs.Consumables, _consumables.Show);

    /// <summary>Gives the avatar back to the main scene.</summary>
    public void Exit()
    {
        _main.View.Background.SapionPlace.Add(_main.View.Sapion.At(0, 0)).EnableInteraction();
        _main.View.Sapion.PaintSapion(Color.White);
    }

    protected override void OnCreated()
    {
        // Adding the avatar here moves it out of the main scene, and its own interaction is turned
        // off while the page holds it.
        _view.SapionPlace.Add(_main.View.Sapion.At(0, 0)).DisableInteraction();
        _view.SapionParts.Highlighted = _main.View.Sapion;
        EquipmentTab();

        var player = GameController.Instance.MyPlayerContext;
        (_view.Tabs.Active, _view.Heading.Active) = (player.Reborn, !player.Reborn);
        // Offered only before rebirth and from the table's level on, that level included.
        _view.RebornButton.Active = !player.Reborn && player.Level >= AdditionalNumbersInfo.Numbers.RebornShowLevel;
    }

    private void Switch(InventoryTabs tab, Action show)
    {
        // Tapping the open tab again changes nothing, so its selection and scroll position are
        // kept.
        if (_currentInventoryTab == tab)
            return;

        _currentInventoryTab = tab;
        // Both are closed while the old cells still stand, whichever tab was open, because the two
        // panels share one place under the grid.
        _equipment.CloseItemInfo();
        _consumables.CloseConsumableItemInfo();
        // The avatar's parts react only on the equipment tab, so worn items cannot be tapped or
        // dragged over the chests.
        _view.EquipmentTabButton.IsSelected = _view.SapionParts.Active = tab == InventoryTabs.Equipment;
        _view.ConsumableTabButton.IsSelected = tab == InventoryTabs.Consumables;
        show();
    }
}

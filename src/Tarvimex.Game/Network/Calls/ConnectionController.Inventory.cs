/*
 * Sends the inventory requests through BlockingCall, with the caller's callback. Items are named
 * by string and cells by index, and nothing is changed locally: the caller learns the outcome from
 * the answer.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string InventoryInterface = "inventory";

    public void EquipItem(string item, Constants.Callback? cb) =>
        BlockingCall(InventoryInterface, "equipItem", [item], cb);

    public void UnequipItem(string item, Constants.Callback? cb) =>
        BlockingCall(InventoryInterface, "unequipItem", [item], cb);

    /// <summary>
    /// Unlike UnequipItem, this also names the index that the item should go to.
    /// </summary>
    public void UnequipItemTo(string item, int index, Constants.Callback? cb) =>
        BlockingCall(InventoryInterface, "unequipItemTo", [item, index], cb);

    /// <summary>
    /// Takes two cell positions and no item names.
    /// </summary>
    public void SwapItems(int cellIndex1, int cellIndex2, Constants.Callback? cb) =>
        BlockingCall(InventoryInterface, "swapItems", [cellIndex1, cellIndex2], cb);

    public void SellItem(string item, Constants.Callback? cb) =>
        BlockingCall(InventoryInterface, "sellItem", [item], cb);

    public void UseConsumable(string name, Constants.Callback? cb) =>
        BlockingCall(InventoryInterface, "useConsumable", [name], cb);
}

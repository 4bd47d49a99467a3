using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>
/// The calls that change the player's equipment. A move into a cell is written to the model at once, as a guess; the answer
/// replaces it, and an error takes it back.
/// </summary>
/// <param name="redraw">Runs after every answer, good or bad.</param>
internal sealed class EquipmentCalls(MainSceneController main, Action redraw)
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;

    private static ConnectionController Server => ConnectionController.Instance;

    public void Equip(string name) => Server.EquipItem(name, Answered(Lines("equipItem"), _ => Moved(MusicManager.Instance.ClothOn)));

    public void Unequip(string name) => Server.UnequipItem(name, Answered(Lines("unequipItem"), _ => Moved(MusicManager.Instance.ClothOff)));

    public void Swap(int target, int source)
    {
        var answered = Answered(Lines("swapItems"));
        string[] guess = [.. _player.Inventory];
        (guess[target], guess[source]) = (guess[source], guess[target]);
        _player.Inventory = guess;
        Moved();
        Server.SwapItems(target, source, answered);
    }

    public void UnequipTo(ItemData item, int target)
    {
        var answered = Answered(Lines("unequipItemTo"));

        // An item for the same part of the body is put on in exchange; any other keeps its cell.
        var stored = ItemsInfo.Items.GetValueOrDefault(_player.Inventory[target]);
        var isTaken = stored is not null && !stored.BodyPart.IsCompatible(item.BodyPart);
        var slot = isTaken ? Array.IndexOf(_player.Inventory, "") : target;
        _player.Inventory = [.. _player.Inventory.Select((name, index) => index == slot ? item.Name : name)];
        Moved(MusicManager.Instance.ClothOff);
        Server.UnequipItemTo(item.Name, target, answered);
    }

    public void ConfirmItemSell(string name) => Server.SellItem(name, Answered(new("SellItem: ", "SellItem Failed: "), main.ReceiveMoney));

    private static void Moved(Action? sound = null)
    {
        Analytics.Report("BookInventoryItemMoved");
        sound?.Invoke();
    }

    /// <summary>What the log says of an answer of the method, and of its failure.</summary>
    private static LogLines Lines(string method) => new($"{method} cb: ", $"{char.ToUpperInvariant(method[0])}{method[1..]} failed! ");

    private Constants.Callback Answered(LogLines lines, Action<JsonObject>? succeeded = null)
    {
        var before = _player.Inventory;
        return (answer, error) =>
        {
            Log.Info($"{lines.Answered}{PayloadSummary.Of(answer)}");

            // Only loading or a fight can take the scene away mid-call, and both end with a fresh context.
            if (main.IsDestroyed)
                return;

            if (error is null)
            {
                succeeded?.Invoke(answer.At(0).RequiredObject());
                ResetInventory(answer.At(0).RequiredObject());
            }
            else
            {
                Log.Info($"{lines.Failed}{error}");
                _player.Inventory = before;
            }

            redraw();
        };
    }

    private void ResetInventory(JsonObject changed)
    {
        _player.ParseEquipment(changed["equipment"].RequiredObject());
        _player.ParseStats(changed);
        main.UpdatePlayerSkillsAndAttacks();
    }

    private sealed record LogLines(string Answered, string Failed);
}

/*
 * Gives a player a fixed row of chests when a rebirth is announced, and lets the client open them
 * one by one. The chests lie in the Belongings that InventoryFeature keeps, so the event handler
 * and the call both change that record. Opening a chest empties its cell, pays the reward and
 * answers with the cells and the one balance that changed.
 */
using Tarvimex.LocalServer.Rebirth;

namespace Tarvimex.LocalServer.Inventory;

/// <summary>The chests that rebirth brings, to be opened on the way up again.</summary>
public sealed class ChestsFeature(World world, InventoryFeature inventory) : Feature
{
    /// <summary>
    /// Two empty cells fill the row up to eight, which keeps the count even.
    /// </summary>
    private static readonly Consumable?[] RebirthChests =
    [
        new("chestWooden", 1, Money.Gold(600)),
        new("chestCopper", 3, Money.Gems(10)),
        new("chestIron", 6, Money.Gold(1000)),
        new("chestSilver", 10, Money.Gems(25)),
        new("chestGolden", 15, Money.Gold(2500)),
        new("chestRoyal", 20, Money.Gems(60)),
        null,
        null,
    ];

    public override void Register(Router calls)
    {
        calls.Add("inventory", "useConsumable", call => Open(call.Player, call[0].Text()));
        // The spread makes a new list for each player, so emptying a cell leaves this shared row
        // whole. Chests still unopened from before are replaced.
        world.Happenings.On<WasReborn>(reborn => inventory.Of(reborn.Player).Consumables = [.. RebirthChests]);
    }

    private JsonObject Open(Player player, string name)
    {
        var consumables = inventory.Of(player).Consumables;
        // At level 5 the wooden and copper chests open, but the iron one, which asks for 6, is
        // refused like an unknown name.
        var chest = consumables.Find(chest => chest?.Name == name && chest.Level <= player.Level)
            ?? throw new Refusal("No such chest can be opened");

        // The cell is set to null, not removed, so the other chests keep their places.
        consumables[consumables.IndexOf(chest)] = null;
        player.Receive(chest.Reward);

        // The client jingles for each balance that it is sent.
        return Json.Object(new { consumables }).With(chest.Reward.Currency == Currency.Gold ? new { player.Gold } : new { player.Gems });
    }
}

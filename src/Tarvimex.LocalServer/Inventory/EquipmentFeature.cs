using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Inventory;

/// <summary>Wearing, moving and selling items.</summary>
public sealed class EquipmentFeature(InventoryFeature inventory, SkillsFeature skills, AchievementsFeature achievements) : Feature
{
    public override void Register(Router calls)
    {
        Add("equipItem", call => Wear(call.Player, ItemNamed(call[0])));
        Add("unequipItem", call => inventory.Of(call.Player).Store(TakeOff(call.Player, call[0]).Name));
        Add("unequipItemTo", call => TakeOffInto(call.Player, call[0], CellOf(call, 1)));
        Add("swapItems", call => Swap(inventory.Of(call.Player).Cells, CellOf(call, 0), CellOf(call, 1)));
        Add("sellItem", call => Sell(call.Player, ItemNamed(call[0])));

        void Add(string method, Action<Call> change) => calls.Add("inventory", method, call =>
        {
            change(call);
            return Info(call.Player).With(new { call.Player.Gold });
        });
    }

    /// <summary>The "equipment" record with all that depends on it.</summary>
    public JsonObject Info(Player player) =>
        Json.Object(skills.StatsOf(player).Info()).With(new { equipment = inventory.Of(player).Info() });

    /// <summary>Trades the last character's outfit for the present one's. Bought items stay on.</summary>
    public void ChangeOutfit(Player player)
    {
        var belongings = inventory.Of(player);
        foreach (var item in inventory.Items.Items.Where(item => item.Default))
            belongings.Remove(item.Name);

        foreach (var item in inventory.Items.OutfitOf(player.Character))
        {
            if (inventory.WornBy(player).Any(item.Displaces))
                belongings.Store(item.Name);
            else
                belongings.Equipped.Add(item.Name);
        }
    }

    /// <summary>Gives the player a new item and puts it on. What it displaces goes into storage.</summary>
    public void Give(Player player, Item item)
    {
        inventory.Of(player).Store(item.Name);
        Wear(player, item);
    }

    private static void Swap(List<string> cells, int first, int second) => (cells[first], cells[second]) = (cells[second], cells[first]);

    private Item ItemNamed(Argument name) => inventory.Items.Find(name.Text()) ?? throw new Refusal("No such item");

    private int CellOf(Call call, int argument) => call[argument].Int(0, inventory.Of(call.Player).Cells.Count - 1);

    private void Wear(Player player, Item item)
    {
        var belongings = inventory.Of(player);
        var cell = belongings.Cells.IndexOf(item.Name);
        if (cell < 0)
            throw new Refusal("The item is not in storage");

        belongings.Remove(item.Name);
        foreach (var displaced in inventory.WornBy(player).Where(item.Displaces))
        {
            belongings.Equipped.Remove(displaced.Name);
            belongings.Store(displaced.Name, cell);
        }

        belongings.Equipped.Add(item.Name);
        achievements.Reach(player, Achievement.Fashionist, inventory.WornBy(player).Count(worn => !worn.Default));
    }

    private Item TakeOff(Player player, Argument name)
    {
        var item = ItemNamed(name);
        return inventory.Of(player).Equipped.Remove(item.Name) ? item : throw new Refusal("The item is not worn");
    }

    // The client shows the outcome before it hears of it, so this must be the rule that it guesses by.
    private void TakeOffInto(Player player, Argument name, int cell)
    {
        var (belongings, item) = (inventory.Of(player), TakeOff(player, name));
        var occupant = inventory.Items.Find(belongings.Cells[cell]);
        if (occupant is null || !occupant.Displaces(item))
        {
            belongings.Store(item.Name, cell);
            return;
        }

        // At the head of what is worn, it is the first to be displaced and so gets the cell.
        belongings.Equipped.Insert(0, item.Name);
        Wear(player, occupant);
    }

    private void Sell(Player player, Item item)
    {
        if (item.Default || !inventory.Of(player).Remove(item.Name))
            throw new Refusal("The item cannot be sold");

        player.Receive(item.SellPrice.For(player));
    }
}

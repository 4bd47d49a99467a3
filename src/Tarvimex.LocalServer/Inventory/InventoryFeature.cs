/*
 * Keeps what each player owns in the store and turns the names held there into items of the
 * content table. Of makes the record on first use, so callers need no step before it. WornBy
 * builds on it, and feeds the skill sums whenever SummingSkills is announced.
 */
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Inventory;

public sealed class InventoryFeature(World world) : Feature
{
    private readonly Table<Belongings> _belongings = world.Store.Table<Belongings>("inventory");

    public ItemsTable Items => world.Content.Table<ItemsTable>("items.json");

    public override void Register(Router calls) => world.Happenings.On<SummingSkills>(sum =>
    {
        // Only worn items count here; those in the storage cells add nothing.
        foreach (var item in WornBy(sum.Player))
            sum.Add(item.Skill, item.Value);
    });

    /// <summary>A player starts out wearing the character's own outfit.</summary>
    public Belongings Of(Player player) => _belongings.GetOrAdd(player.Id, () => new Belongings
    {
        Equipped = [.. Items.OutfitOf(player.Character).Select(item => item.Name)],
    });

    /// <summary>A stored name that the table no longer has is passed over.</summary>
    public IReadOnlyList<Item> WornBy(Player player) => [.. Of(player).Equipped.Select(Items.Find).OfType<Item>()];

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { equipment = Of(player).Info(), Of(player).Consumables });
}

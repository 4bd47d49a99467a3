/*
 * Handles buyItem: checks that the item is the next one due to the player, takes the payment,
 * hands the item over and counts it towards an achievement. The answer joins promotions, equipment
 * and achievements in one object, since a purchase can alter them all.
 */
using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Shop;

/// <summary>Sells items, one level after the other.</summary>
public sealed class ItemSalesFeature(
    InventoryFeature inventory,
    EquipmentFeature equipment,
    SkillsFeature skills,
    AchievementsFeature achievements,
    PromotionsFeature promotions) : Feature
{
    public override void Register(Router calls) =>
        calls.Add("shop", "buyItem", call => Buy(call.Player, call[0].Text(), call[1].Bool()));

    private JsonObject Buy(Player player, string name, bool useGems)
    {
        // The pattern turns away both an unknown name and a default item.
        if (inventory.Items.Find(name) is not { Default: false } item || !MayBuy(player, item))
            throw ShopFeature.NotOnSale();

        player.Pay(item.Price.For(player), useGems);
        equipment.Give(player, item);
        achievements.Add(player, Achievement.Shopaholic);
        return promotions.Info(player).With(equipment.Info(player)).With(new { achievements = achievements.Info(player) });
    }

    /// <summary>
    /// Levels cannot be skipped or bought again: with levels 1 and 2 owned for a skill and body
    /// part, only level 3 passes.
    /// </summary>
    private bool MayBuy(Player player, Item item) =>
        skills.Of(player).Explored[(int)item.Skill]
        && player.Level >= inventory.Items.PlayerLevelFor(item)
        && item.Level == BestLevelOwned(player, item) + 1;

    private int BestLevelOwned(Player player, Item like)
    {
        var belongings = inventory.Of(player);
        var owned = belongings.Equipped.Concat(belongings.Cells).Select(inventory.Items.Find).OfType<Item>();
        // The cast to int? makes Max give null rather than throw when nothing matches. The result
        // is then 0, so the first item for sale is level 1. Default items do not count.
        return owned.Where(item => !item.Default && item.Skill == like.Skill && item.BodyPart == like.BodyPart)
            .Max(item => (int?)item.Level) ?? 0;
    }
}

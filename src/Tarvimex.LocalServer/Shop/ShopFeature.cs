/*
 * Sells goods to a player and prices them. Catalogue works out what the player may buy from their
 * current state, and a purchase goes through Charge, which looks the product up there, so what is
 * not offered is refused before payment. The buying methods then hand over the goods and answer
 * with PromotionsFeature.Info, which reads Catalogue again and so shows the state after the
 * purchase. An id such as "gold-1" holds a position in a list of packs, and catalogue, sale and
 * purchase must agree on it.
 */
using Tarvimex.LocalServer.Achievements;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Shop;

public sealed class Customer
{
    public bool TauntsPurchased { get; set; }
}

/// <summary>Sells energy, taunts, experience and gold. A product goes by the id that a sale of it has.</summary>
public sealed class ShopFeature(
    World world, EnergyFeature energy, LevelsFeature levels, SkillsFeature skills, AchievementsFeature achievements) : Feature
{
    public const string EnergyId = "energy";
    public const string TauntsId = "taunts";

    private const int EnergyLevel = 3;

    private readonly Table<Customer> _customers = world.Store.Table<Customer>("customers");

    /// <summary>
    /// Looked up on use, since PromotionsFeature takes a ShopFeature in its own constructor and the
    /// two could not be built from each other.
    /// </summary>
    private PromotionsFeature Promotions => world.Get<PromotionsFeature>();

    private GoldPack[] GoldPacks => world.Content.Table<GoldPacksFile>("goldPacks.json").InOrder;

    public static Refusal NotOnSale() => Refusal.Toast("notOnSale");

    public override void Register(Router calls)
    {
        calls.Add("shop", "upgradeEnergy", call => BuyEnergy(call.Player, useGems: call[0].Bool(), useDiscount: call[1].Bool()));
        calls.Add("shop", "buyTaunts", call => BuyTaunts(call.Player, call[0].Bool()));
        calls.Add("shop", "buyExpPack", call => BuyExp(call.Player, call[0].Int(), call[1].Bool()));
        calls.Add("shop", "buyGoldPack", call => BuyGold(call.Player, call[0].Int(), call[1].Bool()));
    }

    public Customer Of(Player player) => _customers.Of(player);

    /// <summary>The full price of everything that the player may buy now.</summary>
    public OrderedDictionary<string, Money> Catalogue(Player player)
    {
        // The order of insertion matters: a new round of sales picks its products by their
        // position among these keys.
        var catalogue = new OrderedDictionary<string, Money>();
        // Energy is left out at the last type, which has no next price, and below level 3 unless
        // the player is reborn.
        if (NextEnergyPrice(player) is { } price && (player.Level >= EnergyLevel || player.Reborn))
            catalogue[EnergyId] = price;
        foreach (var (index, pack) in GoldPacks.Index())
            catalogue[$"gold-{index}"] = Money.Gems(pack.Gems);
        // Once bought, taunts leave the catalogue, so a second purchase is refused and a sale of
        // them is no longer listed.
        if (!Of(player).TauntsPurchased)
            catalogue[TauntsId] = world.Content.Prices().Taunts;
        foreach (var (index, pack) in LevelsFeature.PacksFor(player).Index())
            catalogue[$"exp-{index}"] = Money.Gems(pack.Price);
        return catalogue;
    }

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { Of(player).TauntsPurchased });

    /// <summary>
    /// Keyed by the type that the player has now, so each arm gives the price of the type after it.
    /// BuyEnergy steps to that type with + 1, so these arms must follow the order of the enum.
    /// </summary>
    private Money? NextEnergyPrice(Player player) => energy.Of(player).Type switch
    {
        EnergyType.Yellow => world.Content.Prices().GreenEnergy,
        EnergyType.Green => world.Content.Prices().BlueEnergy,
        EnergyType.Blue => world.Content.Prices().PurpleEnergy,
        EnergyType.Purple => world.Content.Prices().InfiniteEnergy,
        _ => null,
    };

    private void Charge(Player player, string product, bool useDiscount, bool useGems = false)
    {
        // This also guards the index that a client sends: 99 makes "gold-99", which is not in the
        // catalogue, so the buying methods index their packs only after this check.
        var price = Catalogue(player).GetValueOrDefault(product) ?? throw NotOnSale();
        // Discounted throws when the sale is over, and as it runs before Pay, nothing is taken
        // then.
        player.Pay(useDiscount ? Promotions.Discounted(player, product, price) : price, useGems);
    }

    private JsonObject BuyEnergy(Player player, bool useGems, bool useDiscount)
    {
        Charge(player, EnergyId, useDiscount, useGems);
        // Every type of energy sells under the same id, so a sale left running would also cut the
        // price of the next type. It ends even if the discount was not used, and only after Charge
        // has read it.
        Promotions.EndSale(player, EnergyId);
        var type = energy.Of(player).Type + 1;
        energy.ChangeType(player, type);
        achievements.Reach(player, Achievement.Alchemist, (int)type);
        return Promotions.Info(player).With(new { achievements = achievements.Info(player), energyInfo = energy.Of(player).Info() });
    }

    private JsonObject BuyTaunts(Player player, bool useDiscount)
    {
        Charge(player, TauntsId, useDiscount);
        Of(player).TauntsPurchased = true;
        return Promotions.Info(player).With(new { Of(player).TauntsPurchased });
    }

    private JsonObject BuyExp(Player player, int index, bool useDiscount)
    {
        Charge(player, $"exp-{index}", useDiscount);
        levels.AddExp(player, LevelsFeature.PacksFor(player)[index].Exp);
        // The packs and levels are read again here, because the experience just added may have
        // changed them.
        return Promotions.Info(player).With(new
        {
            achievements = achievements.Info(player),
            levelInfo = LevelsFeature.Info(player),
            skills.StatsOf(player).MaxHealth,
            expPacks = LevelsFeature.PacksFor(player),
        });
    }

    private JsonObject BuyGold(Player player, int index, bool useDiscount)
    {
        Charge(player, $"gold-{index}", useDiscount);
        player.Receive(Money.Gold(GoldPacks[index].Gold));
        return Promotions.Info(player);
    }

    private sealed record GoldPack(int Gold, int Gems);

    private sealed record GoldPacksFile(GoldPack SmallPack, GoldPack MediumPack, GoldPack LargePack)
    {
        /// <summary>
        /// The position is the number in the product id: SmallPack is "gold-0" and LargePack
        /// "gold-2".
        /// </summary>
        public GoldPack[] InOrder => [SmallPack, MediumPack, LargePack];
    }
}

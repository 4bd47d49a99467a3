namespace Tarvimex.LocalServer.Shop;

/// <param name="Id">A product of <see cref="ShopFeature.Catalogue"/>.</param>
/// <param name="SaleValue">The discount in per cent.</param>
public sealed record Sale(string Id, long TimerEnd, int SaleValue)
{
    public Money Discounted(Money price) => price with { Amount = price.Amount * (100 - SaleValue) / 100 };
}

/// <summary>A player's latest round of sales.</summary>
public sealed class Promotion
{
    public int Round { get; set; }

    public long NextRoundAt { get; set; }

    public List<Sale> Sales { get; set; } = [];
}

/// <summary>Runs the sales and fills the front page's two slots. The rules are told in content/tables/README.md.</summary>
public sealed class PromotionsFeature(World world, ShopFeature shop, PremiumCharactersFeature characters) : Feature
{
    private const int Hour = 3_600_000;
    private const int SaleLength = 2 * Hour;
    private const int RoundLength = 4 * Hour;

    // A countdown ends up to a second early and asks for the slots again; it must not be given the same sale.
    private const int UnlistedMilliseconds = 3000;

    private static readonly int[] Discounts = [20, 30, 40];

    private readonly Table<Promotion> _promotions = world.Store.Table<Promotion>("promotions");

    private enum SlotType
    {
        Empty,
        Character,
        Taunts,
        Sale,
    }

    public override void Register(Router calls) => calls.Add("shop", "getShopInfo", call => Info(call.Player));

    public Promotion Of(Player player) => _promotions.Of(player);

    /// <summary>Refuses once the sale is over, rather than take more than the player was shown.</summary>
    public Money Discounted(Player player, string product, Money price) =>
        Of(player).Sales.Find(sale => sale.Id == product && sale.TimerEnd > world.Now)?.Discounted(price)
        ?? throw Refusal.Toast("saleIsOver");

    public void EndSale(Player player, string product) => Of(player).Sales.RemoveAll(sale => sale.Id == product);

    /// <summary>What every answer of the shop carries.</summary>
    public JsonObject Info(Player player)
    {
        var (catalogue, running) = (shop.Catalogue(player), RunningSales(player));
        var sales = running.Select(sale => new
        {
            sale.Id,
            sale.TimerEnd,
            sale.SaleValue,
            newPrice = sale.Discounted(catalogue[sale.Id]).Amount,
            isBest = sale.SaleValue == Discounts[^1],
        });
        return Json.Object(new { slots = Slots(player, running).Take(2), sales, player.Gold, player.Gems });
    }

    public override void WriteGameContext(Player player, JsonObject context) =>
        context.With(new { shopBadge = RunningSales(player).Count > 0 });

    private List<Sale> RunningSales(Player player)
    {
        var (promotion, catalogue) = (Of(player), shop.Catalogue(player));
        if (world.Now >= promotion.NextRoundAt)
            StartRound(promotion, catalogue.Keys);
        return promotion.Sales.FindAll(sale => sale.TimerEnd - world.Now >= UnlistedMilliseconds && catalogue.ContainsKey(sale.Id));
    }

    // Two products half the catalogue apart, one further on each round, so that everything has its turn.
    private void StartRound(Promotion promotion, IReadOnlyList<string> products)
    {
        Sale SaleAt(int step) => new(products[step % products.Count], world.Now + SaleLength, Discounts[step % Discounts.Length]);

        promotion.Round++;
        promotion.Sales = [SaleAt(promotion.Round), SaleAt(promotion.Round + (products.Count / 2))];
        promotion.NextRoundAt = world.Now + RoundLength;
    }

    private IEnumerable<object> Slots(Player player, List<Sale> sales)
    {
        var saleSlots = sales.ConvertAll(sale => new { type = SlotType.Sale, saleId = sale.Id });
        if (saleSlots is [var first, ..])
            yield return first;
        if (FeaturedCharacter(player) is { } character)
            yield return new { type = SlotType.Character, character = character.Id };
        if (!shop.Of(player).TauntsPurchased && !sales.Exists(sale => sale.Id == ShopFeature.TauntsId))
            yield return new { type = SlotType.Taunts };
        if (saleSlots is [_, var second, ..])
            yield return second;

        yield return new { type = SlotType.Empty };
        yield return new { type = SlotType.Empty };
    }

    /// <summary>Those within reach take turns. With none, it is the one that the player will reach first.</summary>
    private PremiumCharacter? FeaturedCharacter(Player player)
    {
        var wanted = characters.NotOwnedBy(player).OrderBy(row => (row.Reborn, row.Level)).ToList();
        var available = wanted.FindAll(row => row.IsAvailableTo(player));
        return available.Count > 0 ? available[Of(player).Round % available.Count] : wanted.FirstOrDefault();
    }
}

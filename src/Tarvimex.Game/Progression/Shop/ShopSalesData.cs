/*
 * Keeps the sales of the latest answer and finds them by kind, pack or exact id. ParseSales puts a
 * new list in place, while CheckExpiredSales shrinks the current one.
 */
namespace Tarvimex.Game.Progression.Shop;

/// <summary>The timed sales, in the server's order.</summary>
public sealed class ShopSalesData
{
    // A purchase begun any later might reach the server after the deadline.
    private const double LastSeconds = 3;

    /// <summary>
    /// Exp becomes "exp". Renaming a member of SaleId would change which ids match.
    /// </summary>
    public static IReadOnlyDictionary<SaleId, string> SaleIds { get; } =
        Enum.GetValues<SaleId>().ToDictionary(kind => kind, kind => kind.ToString().ToLowerInvariant());

    public List<ShopSale> Sales { get; private set; } = [];

    public void ParseSales(JsonNode? sales) => Sales = [.. sales.Records(ShopSale.Parse)];

    public ShopSale? GetEnergySale() => Sales.Find(sale => sale.Is(SaleId.Energy));

    public ShopSale? GetTauntsSale() => Sales.Find(sale => sale.Is(SaleId.Taunts));

    public List<ShopSale> GetAllExpSales() => Sales.FindAll(sale => sale.Is(SaleId.Exp));

    public List<ShopSale> GetAllGoldSales() => Sales.FindAll(sale => sale.Is(SaleId.Gold));

    public ShopSale? GetSaleWithId(string? id) => Sales.Find(sale => sale.Id == id);

    /// <summary>
    /// Gold with index 2 looks for exactly "gold-2".
    /// </summary>
    public ShopSale? GetPackSale(SaleId kind, int index) => GetSaleWithId($"{SaleIds[kind]}-{index}");

    /// <summary>
    /// A sale with 2.9 seconds left goes; one with 3 stays.
    /// </summary>
    public void CheckExpiredSales() => Sales.RemoveAll(sale => sale.SecondsLeft < LastSeconds);
}

using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.Shop;

/// <summary>The kinds of product that can be on sale. A sale's id contains the name in lower case.</summary>
public enum SaleId
{
    Energy,
    Taunts,
    Exp,
    Gold,
}

/// <param name="Id">"energy", "taunts", or a pack such as "exp-0" or "gold-2".</param>
/// <param name="TimerEnd">In the server's Unix milliseconds.</param>
/// <param name="SaleValue">The discount in per cent.</param>
public sealed record ShopSale(string Id, long TimerEnd, int SaleValue, int NewPrice, bool IsBest)
{
    public double SecondsLeft => (TimerEnd - TimeGetter.SystemTime - ConnectionController.Instance.Timediff) / 1000.0;

    public static ShopSale Parse(JsonObject sale) => new(
        sale["id"].Text() ?? "", sale["timerEnd"].Long(), sale["saleValue"].Int(), sale["newPrice"].Int(), sale["isBest"].Bool());

    public bool Is(SaleId kind) => Id.Contains(ShopSalesData.SaleIds[kind], StringComparison.Ordinal);

    /// <summary>The index of the pack, or -1.</summary>
    public int GetSaleIndex() =>
        (Is(SaleId.Exp) || Is(SaleId.Gold)) && Id.Split('-') is [_, var number, ..] && int.TryParse(number, out var index)
            ? index
            : -1;
}

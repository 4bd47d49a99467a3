using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Progression.Shop;

public static class ShopOffersInfo
{
    public static ShopOffers ShopOffers => DataTable.Get<ShopOffers>();

    public static void LoadData()
    {
        Log.Info("ShopOffersInfo.LoadData()");
        DataTable.Load<ShopOffers>("shopOffers.json");
    }
}

/// <summary>The packs that carry a mark, by ids such as "gems-2".</summary>
public sealed class ShopOffers
{
    public string[] BestOffers { get; set; } = [];

    public string[] MostPopular { get; set; } = [];
}

/*
 * Loads gemsPacks.json into the application's state and serves it through Packs, where a pack
 * reads 0 before LoadData has run or when its key is absent.
 */
namespace Tarvimex.Game.App.Tables;

public static class GemsPacksInfo
{
    public static GemsPacks Packs => DataTable.Get<GemsPacks>();

    public static void LoadData()
    {
        Log.Info("GemsPacksInfo.LoadData()");
        DataTable.Load<GemsPacks>("gemsPacks.json");
    }
}

public sealed class GemsPacks
{
    public int HandfulOfGems { get; set; }

    public int PileOfGems { get; set; }

    public int BagOfGems { get; set; }

    public int SackOfGems { get; set; }

    public int BoxOfGems { get; set; }

    public int ChestOfGems { get; set; }
}

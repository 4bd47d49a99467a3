/*
 * Loads goldPacks.json into the application's state and serves it through Packs, where a pack
 * absent from the file, or not yet loaded, is an empty GoldPack, never null.
 */
namespace Tarvimex.Game.App.Tables;

public static class GoldPacksInfo
{
    public static GoldPacks Packs => DataTable.Get<GoldPacks>();

    public static void LoadData()
    {
        Log.Info("GoldPacksInfo.LoadData()");
        DataTable.Load<GoldPacks>("goldPacks.json");
    }
}

public sealed class GoldPacks
{
    public GoldPack SmallPack { get; set; } = new();

    public GoldPack MediumPack { get; set; } = new();

    public GoldPack LargePack { get; set; } = new();
}

public sealed class GoldPack
{
    public int Gold { get; set; }

    /// <summary>The pack's price.</summary>
    public int Gems { get; set; }
}

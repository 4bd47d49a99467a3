using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Social.Clans;

public static class ClansInfo
{
    public static ClansNumbers Info => DataTable.Get<ClansNumbers>();

    public static void LoadData()
    {
        Log.Info("ClansInfo.LoadData()");
        DataTable.Load<ClansNumbers>("clan.json");
    }
}

public sealed class ClansNumbers
{
    public Money CreationPrice { get; set; } = new();

    /// <summary>The price of changing a clan's name or emblem.</summary>
    public Money ChangeNamePrice { get; set; } = new();

    public Money UnlockSecondPatternPrice { get; set; } = new();

    /// <summary>The level needed to found a clan; a reborn player always may.</summary>
    public int CreationMinLevel { get; set; }

    public int MinCupsStep { get; set; }

    public int MaxMembers { get; set; }
}

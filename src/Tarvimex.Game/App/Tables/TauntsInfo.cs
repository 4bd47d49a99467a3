namespace Tarvimex.Game.App.Tables;

public static class TauntsInfo
{
    public static TauntPacks TauntPacks => DataTable.Get<TauntPacks>();

    public static void LoadData()
    {
        Log.Info("TauntsInfo.LoadData()");
        DataTable.Load<TauntPacks>("taunts.json");
    }
}

public sealed class TauntPacks
{
    public Taunt[] PreFight { get; set; } = [];

    public Taunt[] MyTurn { get; set; } = [];

    public Taunt[] EnemyTurn { get; set; } = [];

    public Taunt[] AnyTurn { get; set; } = [];

    public Taunt[] PostFightWin { get; set; } = [];

    public Taunt[] PostFightLose { get; set; } = [];
}

public sealed class Taunt
{
    /// <summary>The key of its text among the taunt texts.</summary>
    public string Key { get; set; } = "";

    /// <summary>The player level from which it can be used.</summary>
    public uint Level { get; set; }

    /// <summary>Usable without buying the taunt set.</summary>
    public bool Free { get; set; }
}

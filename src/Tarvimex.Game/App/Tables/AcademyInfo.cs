using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public static class AcademyInfo
{
    public static AcademyProgress[] AcademyProgressBase => DataTable.Get<Table>().Base;

    public static AcademyProgress[] AcademyProgressReborn => DataTable.Get<Table>().Reborn;

    public static void LoadData() => DataTable.Load<Table>("academyInfo.json");

    private sealed class Table
    {
        public AcademyProgress[] Base { get; set; } = [];

        public AcademyProgress[] Reborn { get; set; } = [];
    }
}

/// <summary>One level of the academy: the player levels it is meant for, and the price of the next one.</summary>
public sealed class AcademyProgress
{
    public int StartLvl { get; set; }

    public int EndLvl { get; set; }

    public Money UpgradePrice { get; set; } = new();
}

/*
 * Loads roadmap.json and serves its two lists of steps, one for Base and one for Reborn, each
 * empty until LoadData has run.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public static class RoadMapInfo
{
    public static RoadMapStep[] BaseRoadMapSteps => DataTable.Get<RoadMapFull>().RoadMap.Base;

    public static RoadMapStep[] RebornRoadMapSteps => DataTable.Get<RoadMapFull>().RoadMap.Reborn;

    public static void LoadData()
    {
        Log.Info("RoadMapInfo.LoadData()");
        DataTable.Load<RoadMapFull>("roadmap.json");
    }

    /// <summary>
    /// Mirrors the nesting of the file, whose lists lie under RoadMap.Base and RoadMap.Reborn;
    /// renaming a member here would leave its list empty without an error.
    /// </summary>
    private sealed class RoadMapFull
    {
        public RoadMap RoadMap { get; set; } = new();
    }

    private sealed class RoadMap
    {
        public RoadMapStep[] Base { get; set; } = [];

        public RoadMapStep[] Reborn { get; set; } = [];
    }
}

public sealed class RoadMapStep
{
    public int Level { get; set; }

    public Locale Title { get; set; } = new();

    public Locale Description { get; set; } = new();

    public Money Reward { get; set; } = new();
}

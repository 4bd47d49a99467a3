/*
 * Loads the achievements, each with its stars' milestones and rewards, from achievements.json.
 * Achievements reads the table that LoadData loads, so LoadData comes first.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public static class AchievementsInfo
{
    /// <summary>An achievement's place here is its number.</summary>
    public static Achievement[] Achievements => DataTable.Get<Table>().Achievements;

    public static void LoadData()
    {
        Log.Info("AchievementsInfo.LoadData()");
        DataTable.Load<Table>("achievements.json");
    }

    private sealed class Table
    {
        /// <summary>
        /// Array order matters, since an achievement is known by its index: the first is number 0.
        /// </summary>
        public Achievement[] Achievements { get; set; } = [];
    }
}

public sealed class Achievement
{
    public AchievementStar[] Stars { get; set; } = [];
}

public sealed class AchievementStar
{
    /// <summary>The count to reach.</summary>
    public int Milestone { get; set; }

    public Money Reward { get; set; } = new();
}

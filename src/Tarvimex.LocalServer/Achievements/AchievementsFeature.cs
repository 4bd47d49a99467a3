using Tarvimex.LocalServer.Levels;

namespace Tarvimex.LocalServer.Achievements;

public sealed class AchievementSheet
{
    private static readonly int Count = Enum.GetValues<Achievement>().Length;

    public int[] Progress { get; init; } = new int[Count];

    /// <summary>How many stars of each achievement have been paid for.</summary>
    public int[] Collected { get; init; } = new int[Count];
}

public sealed class AchievementsFeature(World world) : Feature
{
    private readonly Table<AchievementSheet> _sheets = world.Store.Table<AchievementSheet>("achievements");

    private Row[] Rows => world.Content.Table<AchievementsFile>("achievements.json").Achievements;

    public override void Register(Router calls)
    {
        world.Happenings.On<SignedIn>(signedIn => Reach(signedIn.Player, Achievement.Legacy, signedIn.Player.Level));
        world.Happenings.On<LevelGained>(gained => Reach(gained.Player, Achievement.Legacy, gained.Player.Level));
    }

    public AchievementSheet Of(Player player) => _sheets.Of(player);

    /// <summary>For an achievement that measures a state: it keeps the best value seen.</summary>
    public void Reach(Player player, Achievement achievement, int value)
    {
        var progress = Of(player).Progress;
        progress[(int)achievement] = Math.Max(progress[(int)achievement], value);
    }

    /// <summary>The "achievements" record.</summary>
    public object Info(Player player)
    {
        var sheet = Of(player);
        int[] stars = [.. Rows.Zip(sheet.Progress, (row, progress) => row.Stars.Count(star => progress >= star.Milestone))];
        return new { sheet.Progress, stars, freshStars = stars.Zip(sheet.Collected, (earned, paid) => earned - paid) };
    }

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { achievements = Info(player) });

    private sealed record AchievementsFile(Row[] Achievements);

    private sealed record Row(Star[] Stars);

    private sealed record Star(int Milestone, Money Reward);
}

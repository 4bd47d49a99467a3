namespace Tarvimex.Game.Progression.Awards;

/// <summary>The values index the table of achievements and the player's progress.</summary>
public enum Achievements
{
    Student,
    Professional,
    Alchemist,
    Friend,
    Nerd,
    Legacy,
    Shopaholic,
    Fashionist,
    Geek,
    Pretender,
    Unstoppable,
    Alpha,
    Regicide,
    Sniper,
    Untouchable,
    Expert,
    Reliable,
}

public static class AchievementsLocalizationInfo
{
    /// <summary>The key of each name. With "Hint" and a number of stars after it, it tells how to earn the next star.</summary>
    public static IReadOnlyDictionary<Achievements, string> LocalizedAchievements { get; } =
        Enum.GetValues<Achievements>().ToDictionary(achievement => achievement, achievement => $"achievement{achievement}");
}

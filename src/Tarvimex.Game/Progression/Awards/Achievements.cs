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
    /// <summary>
    /// The key of each name, by the achievement's value. With "Hint" and a number of stars after it, it tells how to earn the
    /// next star. A list of strings, as a dictionary keyed by the enum would be compiled for it in the frame that first opens
    /// the achievements.
    /// </summary>
    public static IReadOnlyList<string> LocalizedAchievements { get; } = [.. Enum.GetNames<Achievements>().Select(name => $"achievement{name}")];
}

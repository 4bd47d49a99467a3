namespace Tarvimex.Game.Progression.Skills;

/// <summary>The skills' icons, by skill id.</summary>
public static class SkillsIconsData
{
    public static Sprite? DefaultIcon(int skillId) => Art.Get($"skillIcon{skillId}");

    /// <summary>The icon of the skill's upgraded form.</summary>
    public static Sprite? RebornIcon(int skillId) => Art.Get($"skillIconReborn{skillId}");

    public static Sprite? Icon(int skillId, bool upgraded) => upgraded ? RebornIcon(skillId) : DefaultIcon(skillId);
}

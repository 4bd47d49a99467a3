namespace Tarvimex.LocalServer.Skills;

/// <summary>What a player has learned, by skill id.</summary>
public sealed class SkillSheet
{
    public const int SkillCount = 8;
    public const int MostPoints = 10;

    public int[] Points { get; set; } = new int[SkillCount];

    public bool[] Explored { get; set; } = [.. Enum.GetValues<Skill>().Select(skill => skill is Skill.Health or Skill.Strength)];

    public bool[] Upgraded { get; set; } = new bool[SkillCount];

    /// <summary>The free reset is gone.</summary>
    public bool ResetUsed { get; set; }

    /// <summary>The "skills" record.</summary>
    public object Info() => new { Points, Explored, Upgraded };
}

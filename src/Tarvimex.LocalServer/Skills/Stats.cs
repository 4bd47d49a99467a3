namespace Tarvimex.LocalServer.Skills;

/// <summary>What a player's level and skills amount to. The rules are told in content/tables/README.md.</summary>
/// <param name="Values">By skill id: points, items, boosters and the character's bonus together.</param>
public sealed record Stats(int HealthFromLevels, int[] Values, bool[] Upgraded)
{
    private const int BaseHealth = 100;
    private const int BaseStrongAttack = 24;
    private const int BaseNeutralAttack = 18;
    private const int BaseWeakAttack = 12;

    private static readonly (int Plain, int Upgraded)[] EffectPerUnit =
        [(5, 7), (1, 2), (4, 6), (4, 6), (2, 3), (2, 3), (1, 2), (3, 5)];

    public int MaxHealth => BaseHealth + HealthFromLevels + Effect(Skill.Health);

    public int StrongAttack => BaseStrongAttack + Effect(Skill.Strength);

    public int NeutralAttack => BaseNeutralAttack + Values[(int)Skill.Strength];

    public int WeakAttack => BaseWeakAttack + Values[(int)Skill.Strength];

    /// <summary>All that the skill gives when it applies: health, damage or per cent.</summary>
    public int Effect(Skill skill)
    {
        var perUnit = EffectPerUnit[(int)skill];
        return Values[(int)skill] * (Upgraded[(int)skill] ? perUnit.Upgraded : perUnit.Plain);
    }

    /// <summary>The keys that the user context and every answer that changes a skill's value carry.</summary>
    public object Info() => new { MaxHealth, StrongAttack, NeutralAttack, WeakAttack, sumSkills = Values };
}

using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Fights.Rules;

/// <summary>The values index every array of attacks.</summary>
public enum Attack
{
    Strong,
    Medium,
    Weak,
}

/// <summary>What a team's stats add up to.</summary>
public sealed record Power(int MaxHealth, int[] BaseAttacks, int Fury, int Rationalism, int Guile, int Narcissism)
{
    public static Power Of(IReadOnlyList<Stats> members) => new(
        members.Sum(stats => stats.MaxHealth),
        [
            members.Sum(stats => stats.StrongAttack),
            members.Sum(stats => stats.NeutralAttack),
            members.Sum(stats => stats.WeakAttack),
        ],
        members.Sum(stats => stats.Effect(Skill.Fury)),
        members.Sum(stats => stats.Effect(Skill.Rationalism)),
        members.Sum(stats => stats.Effect(Skill.Guile)),
        members.Sum(stats => stats.Effect(Skill.Narcissism)));

    /// <param name="byEstimate">The round has come to a number or map question.</param>
    public int[] Attacks(int health, bool byEstimate)
    {
        var bonus = (health * 2 < MaxHealth ? Fury : 0) + (health == MaxHealth ? Narcissism : 0) + (byEstimate ? Rationalism : 0);
        return [.. BaseAttacks.Select(attack => attack + bonus)];
    }

    /// <summary>The health after a round won.</summary>
    public int Healed(int health) => Math.Min(MaxHealth, health + Guile);
}

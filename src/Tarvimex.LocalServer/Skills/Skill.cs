namespace Tarvimex.LocalServer.Skills;

/// <summary>The values are the skills' ids, which index every array of skills.</summary>
public enum Skill
{
    Health,
    Strength,
    Enlightenment,
    Charisma,
    Fury,
    Rationalism,
    Guile,
    Narcissism,
}

/// <summary>A row of skills.json.</summary>
public sealed record SkillRow(Skill Id, int Index, ExploreProperties ExploreProperties, Money UpgradePrice);

public sealed record ExploreProperties(int AvailableAtLevel, PricePair Price);

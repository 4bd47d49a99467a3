namespace Tarvimex.Game.Progression.Bonuses;

public enum BonusTypes
{
    SkillUp,
    Gold,
    Exp,
}

/// <summary>What the server offers for watching a video.</summary>
public abstract record Bonus(int Id, BonusTypes BonusType);

/// <summary>Raises a skill until <paramref name="TimerEnd"/>, in the server's Unix milliseconds.</summary>
public sealed record SkillBonus(int Id, int Skill, int Increase, double TimerEnd) : Bonus(Id, BonusTypes.SkillUp);

public sealed record GoldBonus(int Id, int Amount) : Bonus(Id, BonusTypes.Gold);

public sealed record ExpBonus(int Id, int Amount) : Bonus(Id, BonusTypes.Exp);

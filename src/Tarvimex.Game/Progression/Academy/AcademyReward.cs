/*
 * Carries a scroll's gold and experience with a type worked out from them; setting an amount does
 * not update the type, so SetType has to follow.
 */
namespace Tarvimex.Game.Progression.Academy;

/// <summary>
/// StudyButton builds sprite names from these names, so renaming one changes which art it looks up.
/// </summary>
public enum AcademyRewardType
{
    Gold,
    Exp,
    GoldPlusExp,
}

/// <summary>What studying a scroll gives.</summary>
public sealed class AcademyReward()
{
    public AcademyReward(AcademyReward other) : this() => (Type, Gold, Exp) = (other.Type, other.Gold, other.Exp);

    public AcademyRewardType Type { get; set; }

    public int Gold { get; set; }

    public int Exp { get; set; }

    public static AcademyReward ParseReward(JsonObject data)
    {
        var reward = new AcademyReward { Gold = data["gold"].Int(), Exp = data["exp"].Int() };
        // Gold is tested first: 50 gold and 0 exp give Gold, but 0 and 0 give Exp.
        reward.SetType();
        return reward;
    }

    /// <summary>Sets the type from the amounts.</summary>
    public void SetType() => Type = (Gold, Exp) switch
    {
        (0, _) => AcademyRewardType.Exp,
        (_, 0) => AcademyRewardType.Gold,
        _ => AcademyRewardType.GoldPlusExp,
    };
}

namespace Tarvimex.Game.Progression.Academy;

public enum StudyBonusType
{
    Multiplier,
    Reducer,
}

public enum ReducerType
{
    Absolute,
    Relative,
}

/// <summary>What a video does for a scroll: it multiplies the reward or shortens the cooldown.</summary>
public sealed record StudyBonus
{
    public StudyBonusType Type { get; init; }

    public int MultiplierCoef { get; init; }

    public ReducerType ReducerType { get; init; }

    /// <summary>Minutes taken off the cooldown.</summary>
    public int AbsoluteTime { get; init; }

    /// <summary>Percent taken off the cooldown.</summary>
    public int RelativePercentage { get; init; }

    public static StudyBonus ParseBonus(JsonObject data)
    {
        var bonus = new StudyBonus { Type = (StudyBonusType)data["bonusType"].Int() };
        if (data.Has("coef"))
            return bonus with { MultiplierCoef = data["coef"].Int() };

        bonus = bonus with { ReducerType = (ReducerType)data["reducerType"].Int() };
        return data.Has("time")
            ? bonus with { AbsoluteTime = data["time"].Int() }
            : bonus with { RelativePercentage = data["percentage"].Int() };
    }
}

namespace Tarvimex.LocalServer.Academy;

public sealed record StudyReward(int Gold, int Exp)
{
    public static StudyReward None { get; } = new(0, 0);

    public StudyReward Scaled(int times, int over = 1) => new(Gold * times / over, Exp * times / over);
}

/// <summary>What a video does for a scroll.</summary>
public enum ScrollBonus
{
    None,
    DoubleReward,
    MinutesOff,
    PercentOff,
}

/// <summary>What lies in one slot of the academy: a scroll to study, or a studied one that waits to be replaced.</summary>
public sealed record Scroll(string Category, StudyReward Reward)
{
    public const int SurveyMultiplier = 3;

    private const int VideoMultiplier = 2;
    private const int MinutesOff = 5;
    private const int PercentOff = 50;

    /// <summary>When the next scroll comes, in Unix milliseconds; 0 until this one has been studied.</summary>
    public long ReturnsAt { get; init; }

    public ScrollBonus Bonus { get; init; }

    public bool OffersSurvey { get; init; }

    public bool IsReady => ReturnsAt == 0;

    public Scroll WithBonusUsed(long now) => Bonus switch
    {
        ScrollBonus.DoubleReward => this with { Reward = Reward.Scaled(VideoMultiplier) },
        ScrollBonus.MinutesOff => this with { ReturnsAt = ReturnsAt - (MinutesOff * TimeSpan.MillisecondsPerMinute) },
        ScrollBonus.PercentOff => this with { ReturnsAt = ReturnsAt - ((ReturnsAt - now) * PercentOff / 100) },
        _ => throw new Refusal("The scroll has no bonus"),
    } with
    { Bonus = ScrollBonus.None };

    /// <summary>An element of "studyInfo". The client keeps a multiplier that is left out, so a ready scroll always names it.</summary>
    public object Info() => IsReady
        ? new { Category, Reward, pollfishMultiplier = OffersSurvey ? SurveyMultiplier : 0, bonus = BonusInfo() }
        : new { timerEnd = ReturnsAt, bonus = BonusInfo() };

    private object? BonusInfo() => Bonus switch
    {
        ScrollBonus.DoubleReward => new { bonusType = 0, coef = VideoMultiplier },
        ScrollBonus.MinutesOff => new { bonusType = 1, reducerType = 0, time = MinutesOff },
        ScrollBonus.PercentOff => new { bonusType = 1, reducerType = 1, percentage = PercentOff },
        _ => null,
    };
}

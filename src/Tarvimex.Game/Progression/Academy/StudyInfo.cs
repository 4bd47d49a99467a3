namespace Tarvimex.Game.Progression.Academy;

/// <summary>The academy's open slots; a slot has the same index in every array.</summary>
public sealed class StudyInfo(int slots)
{
    /// <summary>The category of a ready scroll; none while the slot cools down.</summary>
    public string?[] categories { get; } = new string?[slots];

    /// <summary>When not 0, the scroll is offered as a survey, which multiplies its reward by this.</summary>
    public int[] pollfishMultipliers { get; } = new int[slots];

    /// <summary>0 for a ready scroll, else the end of the cooldown in the server's Unix milliseconds.</summary>
    public double[] timers { get; } = new double[slots];

    public StudyBonus?[] bonuses { get; } = new StudyBonus?[slots];

    public AcademyReward?[] rewards { get; } = new AcademyReward?[slots];

    public int length { get; } = slots;

    public bool IsReady(int slot) => timers[slot] < 0.1;

    /// <summary>The multiplier, cooldown and reward stay as they were where the scroll leaves them out.</summary>
    internal void ParseScroll(JsonObject scroll, int slot)
    {
        categories[slot] = scroll["category"].Text();
        if (categories[slot] is not null)
        {
            timers[slot] = 0;
            rewards[slot] = AcademyReward.ParseReward(scroll["reward"].Object() ?? []);
        }

        pollfishMultipliers[slot] = scroll["pollfishMultiplier"]?.Int() ?? pollfishMultipliers[slot];
        timers[slot] = scroll["timerEnd"]?.Double() ?? timers[slot];
        bonuses[slot] = scroll["bonus"].Object() is { } bonus ? StudyBonus.ParseBonus(bonus) : null;
    }
}

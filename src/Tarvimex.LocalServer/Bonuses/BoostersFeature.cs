using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Bonuses;

/// <summary>A skill raised for a while.</summary>
public sealed record Booster(int Id, Skill Skill, int Increase, long TimerEnd)
{
    public string Type => "skillUp";
}

public sealed class BoostersFeature(World world) : Feature
{
    private readonly Table<List<Booster>> _boosters = world.Store.Table<List<Booster>>("boosters");

    public override void Register(Router calls) => world.Happenings.On<SummingSkills>(sum =>
    {
        foreach (var booster in Of(sum.Player))
            sum.Add(booster.Skill, booster.Increase);
    });

    /// <summary>The boosters that are still running.</summary>
    public List<Booster> Of(Player player)
    {
        var boosters = _boosters.Of(player);
        boosters.RemoveAll(booster => booster.TimerEnd <= world.Now);
        return boosters;
    }

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { activeBonuses = Of(player) });
}

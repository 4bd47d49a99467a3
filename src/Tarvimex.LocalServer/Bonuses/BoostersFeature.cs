using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Bonuses;

/// <summary>A skill raised for a while.</summary>
public sealed record Booster(int Id, Skill Skill, int Increase, long TimerEnd)
{
    public string Type => "skillUp";
}

/// <summary>Boosters end by the clock whether or not the player is here; the timer exists only to tell those who are.</summary>
public sealed class BoostersFeature(World world, SkillsFeature skills) : Feature
{
    private readonly Table<List<Booster>> _boosters = world.Store.Table<List<Booster>>("boosters");

    public override void Register(Router calls)
    {
        world.Happenings.On<SignedIn>(signedIn => SetTimer(signedIn.Player));
        world.Happenings.On<SummingSkills>(sum =>
        {
            foreach (var booster in Of(sum.Player))
                sum.Add(booster.Skill, booster.Increase);
        });
    }

    /// <summary>The boosters that are still running.</summary>
    public List<Booster> Of(Player player)
    {
        var boosters = _boosters.Of(player);
        boosters.RemoveAll(booster => booster.TimerEnd <= world.Now);
        return boosters;
    }

    public void Add(Player player, Booster booster)
    {
        Of(player).Add(booster);
        SetTimer(player);
    }

    /// <summary>All that changes when a booster begins or ends.</summary>
    public JsonObject Info(Player player) => Json.Object(skills.StatsOf(player).Info()).With(new { activeBonuses = Of(player) });

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { activeBonuses = Of(player) });

    private void SetTimer(Player player)
    {
        var id = player.Id;
        if (Of(player).MinBy(booster => booster.TimerEnd) is { } next)
            world.Schedule.At(next.TimerEnd, () => Unboost(world.Players[id]), key: (this, id));
    }

    private void Unboost(Player player)
    {
        world.Sessions.Push(player.Id, "unboostSkill", Info(player));
        SetTimer(player);
    }
}

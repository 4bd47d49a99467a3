namespace Tarvimex.LocalServer.Achievements;

public sealed class RoadmapProgress
{
    /// <summary>The first step whose reward has not been taken.</summary>
    public int Step { get; set; }
}

public sealed class RoadmapFeature(World world) : Feature
{
    /// <summary>The step of a player who has taken them all.</summary>
    private const int Complete = 100;

    private readonly Table<RoadmapProgress> _progress = world.Store.Table<RoadmapProgress>("roadmap");

    public override void Register(Router calls) => calls.Add("taV", "getRoadmapReward", call => Claim(call.Player));

    public RoadmapProgress Of(Player player) => _progress.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { roadmapStep = Of(player).Step });

    // The client shows the base list to reborn players too, so they carry on from the step where they were.
    private object Claim(Player player)
    {
        var (progress, steps) = (Of(player), world.Content.Table<RoadmapFile>("roadmap.json").RoadMap.Base);
        if (steps.ElementAtOrDefault(progress.Step) is not { } step || player.Level < step.Level)
            throw new Refusal("The step is not reached");

        player.Receive(step.Reward);
        progress.Step = progress.Step + 1 < steps.Length ? progress.Step + 1 : Complete;
        return new { player.Gems, player.Gold, roadmapStep = progress.Step };
    }

    private sealed record RoadmapFile(StepLists RoadMap);

    private sealed record StepLists(Row[] Base);

    private sealed record Row(int Level, Money Reward);
}

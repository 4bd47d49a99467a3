using Tarvimex.LocalServer.Rebirth;

namespace Tarvimex.LocalServer.Achievements;

public sealed class RoadmapProgress
{
    /// <summary>The first step whose reward has not been taken.</summary>
    public int Step { get; set; }
}

public sealed class RoadmapFeature(World world) : Feature
{
    private readonly Table<RoadmapProgress> _progress = world.Store.Table<RoadmapProgress>("roadmap");

    public override void Register(Router calls) => world.Happenings.On<WasReborn>(reborn => Of(reborn.Player).Step = 0);

    public RoadmapProgress Of(Player player) => _progress.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { roadmapStep = Of(player).Step });
}

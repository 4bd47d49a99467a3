namespace Tarvimex.LocalServer.Tutorials;

public sealed class TutorialProgress
{
    public const int Parts = 15;

    /// <summary>By part; part 0 is the tutorial fight.</summary>
    public bool[] Done { get; init; } = new bool[Parts];
}

public sealed class TutorialsFeature(World world) : Feature
{
    private readonly Table<TutorialProgress> _progress = world.Store.Table<TutorialProgress>("tutorials");

    public TutorialProgress Of(Player player) => _progress.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { tutorial = Of(player).Done.Select(done => done ? 0 : 1) });
}

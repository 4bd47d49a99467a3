/*
 * Keeps which tutorial parts each player has finished, marks one when the client reports it, and
 * puts the flags in the answer and in the user context.
 */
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

    public override void Register(Router calls) => calls.Add("taV", "tutorialCompleted", call =>
    {
        Of(call.Player).Done[call[0].Int(0, TutorialProgress.Parts - 1)] = true;
        return Info(call.Player);
    });

    public TutorialProgress Of(Player player) => _progress.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) => context.With(Info(player));

    /// <summary>
    /// The flags are inverted here: a finished part goes out as 0, an open one as 1.
    /// </summary>
    private object Info(Player player) => new { tutorial = Of(player).Done.Select(done => done ? 0 : 1) };
}

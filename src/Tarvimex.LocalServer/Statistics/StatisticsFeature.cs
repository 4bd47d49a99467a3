namespace Tarvimex.LocalServer.Statistics;

public sealed class Tally
{
    public int Wins { get; set; }

    public int Streak { get; set; }

    public int BestStreak { get; set; }

    /// <summary>Fights, by the opponent's character.</summary>
    public int[] WinsByCharacter { get; init; } = new int[Characters.Count];

    public int[] LossesByCharacter { get; init; } = new int[Characters.Count];

    /// <summary>Rounds, by category.</summary>
    public int[] WinsByCategory { get; init; } = new int[Characters.Categories.Count];

    public int[] LossesByCategory { get; init; } = new int[Characters.Categories.Count];

    /// <summary>The "statistics" record.</summary>
    public object Info() => new
    {
        Wins,
        winStreak = BestStreak,
        strongCharacterHistogram = WinsByCharacter,
        weakCharacterHistogram = LossesByCharacter,
        strongCategoryHistogram = WinsByCategory,
        weakCategoryHistogram = LossesByCategory,
    };
}

public sealed class StatisticsFeature(World world) : Feature
{
    private readonly Table<Tally> _tallies = world.Store.Table<Tally>("statistics");

    public Tally Of(Player player) => _tallies.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { statistics = Of(player).Info() });
}

/*
 * Keeps a Tally of wins and losses for each player and sends it with the user context. When a
 * FightEnded is announced, every fighter's tally counts the same record, seen from that fighter's
 * own side.
 */
using Tarvimex.LocalServer.Fights.Results;

namespace Tarvimex.LocalServer.Statistics;

public sealed class Tally
{
    public int Wins { get; set; }

    /// <summary>
    /// The current run, which Info leaves out: its winStreak is BestStreak.
    /// </summary>
    public int Streak { get; set; }

    public int BestStreak { get; set; }

    /// <summary>Fights, by the opponent's character.</summary>
    public int[] WinsByCharacter { get; init; } = new int[Characters.Count];

    public int[] LossesByCharacter { get; init; } = new int[Characters.Count];

    /// <summary>Rounds, by category.</summary>
    public int[] WinsByCategory { get; init; } = new int[Characters.Categories.Count];

    /// <summary>
    /// Matches WinsByCategory index for index, as Info zips the two: 3 wins and 1 loss chart as
    /// 0.75, and a category without either as 0.
    /// </summary>
    public int[] LossesByCategory { get; init; } = new int[Characters.Categories.Count];

    /// <summary>
    /// The side is 0 or 1, so that 1 - side is the opponents'.
    /// </summary>
    public void Count(FightRecord fight, int side)
    {
        var won = fight.Winner == side;
        Wins += won ? 1 : 0;
        // Any result but a win ends the run. After win, win, loss, win, Streak is 1, BestStreak 2
        // and Wins 3.
        Streak = won ? Streak + 1 : 0;
        BestStreak = Math.Max(BestStreak, Streak);

        // Adds one for each opponent, so against a team the histogram grows by more than one per
        // fight.
        foreach (var opponent in fight.Sides[1 - side].Players)
            (won ? WinsByCharacter : LossesByCharacter)[opponent.Character]++;
        // Questions that nobody won count for neither side.
        foreach (var decider in fight.Questions.Where(question => question.Winner is not null))
            (decider.Winner == side ? WinsByCategory : LossesByCategory)[Characters.IndexOfCategory(decider.Category)]++;
    }

    /// <summary>The "statistics" record.</summary>
    public object Info() => new
    {
        Wins,
        winStreak = BestStreak,
        strongCharacterHistogram = WinsByCharacter,
        weakCharacterHistogram = LossesByCharacter,
        strongCategoryHistogram = WinsByCategory,
        weakCategoryHistogram = LossesByCategory,
        categoryChart = WinsByCategory.Zip(LossesByCategory, (wins, losses) => (double)wins / Math.Max(1, wins + losses)),
    };
}

public sealed class StatisticsFeature(World world) : Feature
{
    private readonly Table<Tally> _tallies = world.Store.Table<Tally>("statistics");

    public override void Register(Router calls) => world.Happenings.On<FightEnded>(ended =>
    {
        foreach (var fighter in ended.Fight.Fighters)
            Of(world.Players[fighter.PlayerId]).Count(ended.Record, fighter.Side);
    });

    public Tally Of(Player player) => _tallies.Of(player);

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { statistics = Of(player).Info() });
}

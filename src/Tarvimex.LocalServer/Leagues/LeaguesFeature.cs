/*
 * Works out a player's league from their cups whenever it is needed, so no stored league can fall
 * out of step. The same thresholds and ranking serve the seasons and the tops.
 */
namespace Tarvimex.LocalServer.Leagues;

public enum League
{
    Novice,
    Student,
    Professional,
    Master,
    Sapion,
}

public sealed class LeaguesFeature : Feature
{
    /// <summary>The cups at which each league begins.</summary>
    public static IReadOnlyList<int> Thresholds { get; } = [0, 100, 300, 700, 1200];

    /// <summary>
    /// Counts the thresholds reached after the first: 350 cups pass 100 and 300, which gives 2,
    /// Professional. The enum must therefore keep the order of Thresholds.
    /// </summary>
    public static League LeagueOf(int cups) => (League)Thresholds.Skip(1).Count(threshold => cups >= threshold);

    /// <summary>Best first; equals keep their order.</summary>
    public static List<Player> Rank(IEnumerable<Player> players) => [.. players.OrderByDescending(player => player.Cups)];

    public override void WriteUserContext(Player player, JsonObject context) =>
        context.With(new { league = LeagueOf(player.Cups) });

    public override void WriteSummary(Player player, Player viewer, JsonObject summary) => WriteUserContext(player, summary);
}

/*
 * Turns experience into levels, pays gems for each and announces it, and tells the client about
 * progress and the packs on sale. Exp counts only within the present level, so AddExp takes off
 * the cost of each level passed.
 */
namespace Tarvimex.LocalServer.Levels;

/// <summary>Announced once for each level, with the player already at it.</summary>
public sealed record LevelGained(Player Player);

/// <param name="Price">In gems.</param>
public sealed record ExpPack(int Exp, int Price);

public sealed class LevelsFeature(World world) : Feature
{
    public const int LastLevel = 50;

    private const int GemsPerLevel = 2;

    /// <summary>
    /// Grows by 30 a level: 50 at level 1, 80 at level 2, 1520 at level 50.
    /// </summary>
    public static int ExpToLeave(int level) => 50 + 30 * (level - 1);

    /// <summary>The "levelInfo" record.</summary>
    public static object Info(Player player) =>
        new { lvl = player.Level, currentExp = player.Exp, expForNextLvl = ExpToLeave(player.Level) };

    /// <summary>The "expPacks" record: none are on sale at the last level.</summary>
    public static IReadOnlyList<ExpPack> PacksFor(Player player) =>
        player.Level == LastLevel ? [] : [new(100, 10), new(300, 27), new(800, 65), new(2000, 150)];

    public void AddExp(Player player, int exp)
    {
        player.Exp += exp;
        // One gain can pass several levels: 140 at level 1 with no experience leaves 90 at level
        // 2, then 10 at level 3, and pays 4 gems in all.
        while (player.Level < LastLevel && player.Exp >= ExpToLeave(player.Level))
        {
            player.Exp -= ExpToLeave(player.Level);
            player.Level++;
            player.Receive(Money.Gems(GemsPerLevel));
            world.Happenings.Announce(new LevelGained(player));
        }

        // Matters only at the last level, where the loop no longer takes anything off: the bar
        // stays full at 1520 and the surplus is lost.
        player.Exp = Math.Min(player.Exp, ExpToLeave(player.Level));
    }

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { levelInfo = Info(player) });

    public override void WriteGameContext(Player player, JsonObject context) => context.With(new { expPacks = PacksFor(player) });

    public override void WriteSummary(Player player, Player viewer, JsonObject summary) => WriteUserContext(player, summary);
}

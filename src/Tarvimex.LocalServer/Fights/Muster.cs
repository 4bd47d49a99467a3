/*
 * Turns a Lineup into a Team by asking the clan, skill, inventory, settings and statistics
 * features about its players. Each fighter starts with a cup standing from Standing, which Outcome
 * reads afresh after a bout.
 */
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Settings;
using Tarvimex.LocalServer.Skills;
using Tarvimex.LocalServer.Statistics;

namespace Tarvimex.LocalServer.Fights;

/// <summary>Gathers from the other features what a fight needs to know of its players.</summary>
internal static class Muster
{
    public static Team Team(World world, Lineup lineup, int side) => new(
        lineup.Name,
        [.. lineup.Players.Select(player => Fighter(world, player, side))],
        world.Get<ClansFeature>().BadgeSharedBy(lineup.Players));

    /// <summary>
    /// PositionInTop is one more than the number of players with strictly more cups, so equals
    /// share a place: 50, 40, 40 and 30 cups give 1, 2, 2 and 4.
    /// </summary>
    public static Standing Standing(World world, Player player) => new(
        player.Cups,
        world.Get<StatisticsFeature>().Of(player).Streak,
        PositionInTop: 1 + world.Players.All().Count(other => other.Cups > player.Cups));

    private static Fighter Fighter(World world, Player player, int side) => new(player, side)
    {
        Stats = world.Get<SkillsFeature>().StatsOf(player),
        ExploredSkills = [.. world.Get<SkillsFeature>().Of(player).Explored],
        Equipped = [.. world.Get<InventoryFeature>().Of(player).Equipped],
        HearsAudio = world.Get<SettingsFeature>().Of(player).AudioInFight,
        Standing = Standing(world, player),
    };
}

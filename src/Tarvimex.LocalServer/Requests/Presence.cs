using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Parties;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.LocalServer.Requests;

/// <summary>Whether players, real or simulated, can be reached right now.</summary>
public static class Presence
{
    public static bool IsPresent(this World world, Player player) =>
        world.Sessions.IsOnline(player.Id) || SimulatedPlayersFeature.IsAround(player);

    /// <summary>The text key of why these players cannot do something together now, or none.</summary>
    public static string? WhyUnavailable(this World world, params IReadOnlyList<Player> players)
    {
        if (!players.All(world.IsPresent))
            return "playerIsOffline";

        return players.Any(player => world.Get<FightsFeature>().IsFighting(player.Id)) ? "playerIsFighting" : null;
    }

    /// <summary>The text key of why these players cannot be called to a ready check now, or none.</summary>
    public static string? WhyNoTeamFight(this World world, IReadOnlyList<Player> players) =>
        players.Any(player => world.Get<ReadyCheckFeature>().Of(player.Id) is not null)
            ? "readyCheckIsOn"
            : world.WhyUnavailable(players);
}

using Tarvimex.LocalServer.Fights;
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
}

using Tarvimex.LocalServer.Clans;

namespace Tarvimex.Tests.Driver;

public static class SeededClans
{
    /// <summary>A clan that asks for no cups, with these players in these roles. Nobody is told of it.</summary>
    /// <returns>Its id.</returns>
    public static string AddClan(
        this TestServer server, string name, ClanType type, params (string PlayerId, ClanRole Role)[] members) =>
        server.Do(world =>
        {
            var clans = world.Get<ClansFeature>();
            var clan = clans.Create(new ClanSettings(name, "We meet on Fridays.", type, MinCups: 0, new Emblem(1, new Pattern(1, 4))));
            foreach (var (playerId, role) in members)
                clans.Enrol(world.Players[playerId], clan, role);
            return clan.Id;
        });

    public static ClanRole RoleOf(this TestServer server, string playerId) =>
        server.Do(world => world.Get<ClansFeature>().RoleOf(world.Players[playerId]));
}

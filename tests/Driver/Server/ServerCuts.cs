using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Driver;

/// <summary>Cuts at a moment of the server's own, such as an event that it pushes, which no call of the client marks.</summary>
public static class ServerCuts
{
    /// <summary>
    /// Once, in the turn in which <typeparamref name="T"/> is announced, the chosen connections are cut so that nothing that
    /// the turn sends arrives: for a fight that was found, the invitation; for one that ended, its result.
    /// </summary>
    public static void CutWhen<T>(this TestServer server, Func<World, T, IEnumerable<Connection?>> connections) =>
        server.Do(world => Arm(world, connections));

    private static void Arm<T>(World world, Func<World, T, IEnumerable<Connection?>> connections)
    {
        var done = false;
        world.Happenings.On<T>(happening =>
        {
            if (done)
                return;

            done = true;
            foreach (var connection in connections(world, happening).OfType<Connection>())
            {
                connection.IsMuted = true;
                connection.Close();
            }
        });
    }
}

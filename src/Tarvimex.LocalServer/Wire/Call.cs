namespace Tarvimex.LocalServer.Wire;

/// <summary>One remote call, as its handler sees it.</summary>
public sealed class Call(World world, Connection connection, Argument arguments)
{
    public Connection Connection => connection;

    /// <summary>Who is signed in on the connection.</summary>
    public Player Player => world.Players[connection.PlayerId ?? throw new BadCallException(ProtocolError.AuthFailed)];

    public Argument this[int index] => arguments[index];
}

namespace Tarvimex.LocalServer.Wire;

/// <summary>The server's TCP ports.</summary>
public sealed class Network(World world) : IDisposable
{
    private readonly List<Endpoint> _endpoints = [];

    /// <summary>Raised between turns.</summary>
    public event Action<Connection>? Accepted;

    public IReadOnlyList<Endpoint> Endpoints => _endpoints;

    /// <summary>Every packet of every port passes through here, between turns. Tests put themselves in its way.</summary>
    public Action<Connection, Packet> Dispatch { get; set; } = (connection, packet) => connection.Handle(packet);

    /// <param name="wrappedArguments">A call's arguments come inside a second array, as they do for the fight server.</param>
    public Endpoint Open(string name, bool wrappedArguments = false)
    {
        var endpoint = new Endpoint(world, name, wrappedArguments);
        _endpoints.Add(endpoint);
        return endpoint;
    }

    public void Dispose()
    {
        foreach (var endpoint in _endpoints)
            endpoint.Shut();
    }

    internal void OnAccepted(Connection connection) => Accepted?.Invoke(connection);
}

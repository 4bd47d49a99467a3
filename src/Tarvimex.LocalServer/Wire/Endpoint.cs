using System.Net;
using System.Net.Sockets;

namespace Tarvimex.LocalServer.Wire;

/// <summary>One loopback port that speaks the protocol, with its calls and its connections.</summary>
public sealed class Endpoint
{
    public const string Host = "127.0.0.1";

    private readonly World _world;
    /// <summary>Oldest first.</summary>
    private readonly List<Connection> _connections = [];
    private Socket _listener = Bind(port: 0);

    internal Endpoint(World world, string name, bool wrappedArguments)
    {
        (_world, Name) = (world, name);
        Calls = new Router(world, wrappedArguments);
        Port = ((IPEndPoint)_listener.LocalEndPoint!).Port;
        SetListening(true);
    }

    public string Name { get; }

    public int Port { get; }

    public Router Calls { get; }

    public bool IsListening { get; private set; }

    /// <summary>While it is not listening the port stays reserved and refuses connections. Open ones go on.</summary>
    public void SetListening(bool listening)
    {
        if (listening == IsListening)
            return;

        IsListening = listening;
        if (listening)
        {
            var listener = _listener;
            listener.Listen();
            _ = Task.Run(() => Accept(listener));
        }
        else
        {
            // The port is taken again before the listener lets it go, so that no other socket slips in between.
            var reserved = Bind(Port);
            _listener.Dispose();
            _listener = reserved;
        }
    }

    internal void Shut()
    {
        _listener.Dispose();
        foreach (var connection in _connections)
            connection.Abort();
    }

    private static Socket Bind(int port)
    {
        // Shared only with this endpoint's own sockets, which bind a port that is already in use.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        return socket;
    }

    private async Task Accept(Socket listener)
    {
        while (true)
        {
            try
            {
                Admit(await listener.AcceptAsync());
            }
            catch (Exception error) when (error is ObjectDisposedException or SocketException)
            {
                // A client that gave up in the backlog fails only its own accept.
                if (error is not SocketException { SocketErrorCode: SocketError.ConnectionReset or SocketError.ConnectionAborted })
                    return;
            }
        }
    }

    private void Admit(Socket socket)
    {
        var admitted = false;
        _world.Turns.Between(() =>
        {
            // Sockets that only wait would otherwise keep everyone out. Whoever has shaken hands keeps their place.
            if (_connections.Count >= Limits.ConnectionsPerPort && _connections.Find(open => !open.HasShakenHands) is { } stranger)
            {
                _connections.Remove(stranger);
                stranger.Evict();
            }

            admitted = _connections.Count < Limits.ConnectionsPerPort;
            if (admitted)
                _ = Serve(new Connection(_world, this, socket));
        });

        if (!admitted)
            socket.Dispose();
    }

    private async Task Serve(Connection connection)
    {
        _connections.Add(connection);
        _world.Network.OnAccepted(connection);
        await connection.Serve();
        _world.Turns.Between(() => _connections.Remove(connection));
    }
}

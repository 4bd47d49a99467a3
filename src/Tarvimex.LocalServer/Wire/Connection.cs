using System.Net;
using System.Net.Sockets;

namespace Tarvimex.LocalServer.Wire;

/// <summary>Announced once for every connection, on any port, whichever side closed it.</summary>
public sealed record ConnectionClosed(Connection Connection);

/// <summary>One client on one port. All of its state belongs to the turns' lock.</summary>
public sealed class Connection
{
    private const string ApplicationName = "Tarvimex";

    private readonly World _world;
    private readonly Link _link;
    private readonly PacketSplitter _splitter;
    private int _eventsSent;

    internal Connection(World world, Endpoint endpoint, Socket socket)
    {
        (_world, Endpoint) = (world, endpoint);
        ClientPort = ((IPEndPoint)socket.RemoteEndPoint!).Port;
        _link = new Link(socket);
        _splitter = new PacketSplitter(bytes => world.Turns.Between(() => Receive(bytes)));
    }

    public Endpoint Endpoint { get; }

    public int ClientPort { get; }

    /// <summary>Who has proved to be on this connection. Until it is set, only public calls are served.</summary>
    public string? PlayerId { get; set; }

    /// <summary>All bytes so far that were received and dealt with, their answers queued.</summary>
    public long BytesHandled { get; private set; }

    /// <summary>All bytes so far that were queued for sending.</summary>
    public long BytesQueued { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Until then the connection gives way to a newcomer when its port is full.</summary>
    public bool HasShakenHands { get; private set; }

    /// <summary>While set, whatever is sent is lost. Tests cut a line with it.</summary>
    public bool IsMuted { get; set; }

    /// <summary>While set, rewrites each packet, closing NUL and all, before it is queued. Tests damage a line with it.</summary>
    public Func<byte[], byte[]>? Garble { get; set; }

    /// <summary>Sends an event when the turn commits, after the running call's answer.</summary>
    public void Push(string name, params List<object?> arguments) => Send(Outgoing.Event(++_eventsSent, name, arguments));

    public void PushBeforeAnswer(string name, params List<object?> arguments) =>
        Send(Outgoing.Event(++_eventsSent, name, arguments), early: true);

    public void Send(byte[] packet, bool early = false) => _world.Turns.OnCommit(() => Queue(packet), early);

    /// <summary>Closes when the turn commits. What was sent before still arrives.</summary>
    public void Close() => _world.Turns.OnCommit(() =>
    {
        if (IsClosed)
            return;

        IsClosed = true;
        _link.Finish();
        _world.Schedule.Cancel(_link);
        _world.Turns.RunUnattended(() => _world.Happenings.Announce(new ConnectionClosed(this)));
    });

    /// <summary>Acts on a packet. Called between turns.</summary>
    public void Handle(Packet packet)
    {
        if (IsClosed)
            return;

        switch (packet.Kind)
        {
            case "handshake" when !HasShakenHands:
                Greet(packet);
                break;
            case "call" when HasShakenHands:
                Endpoint.Calls.Handle(this, packet);
                break;
            case "ping" when HasShakenHands:
                Send(Outgoing.Pong(packet.Id, _world.Now));
                break;
            case "pong" or "callback" when HasShakenHands:
                break;
            default:
                Close();
                break;
        }
    }

    internal async Task Serve()
    {
        _world.Schedule.After(Limits.HandshakeTime, Close, key: _link);
        await _link.Run(bytes => _world.Turns.Between(() => Feed(bytes.Span))).ConfigureAwait(false);
        _world.Turns.Between(Close);
    }

    internal void Abort() => _link.Abort();

    /// <summary>Closes at once, dropping whatever it still had to send. Called between turns.</summary>
    internal void Evict()
    {
        Close();
        Abort();
    }

    private void Feed(ReadOnlySpan<byte> bytes)
    {
        if (!_splitter.Feed(bytes))
            Close();
        BytesHandled += bytes.Length;
    }

    private void Receive(byte[] bytes)
    {
        if (IsClosed || Packet.IsProbe(bytes))
            return;

        if (Packet.Parse(bytes) is { } packet)
            _world.Network.Dispatch(this, packet);
        else
            Close();
    }

    private void Greet(Packet packet)
    {
        HasShakenHands = packet.Resource == ApplicationName;
        Send(HasShakenHands ? Outgoing.Welcome(packet.Id) : Outgoing.Unwelcome(packet.Id));
        if (HasShakenHands)
            _world.Schedule.Cancel(_link);
        else
            Close();
    }

    private void Queue(byte[] packet)
    {
        if (IsClosed || IsMuted)
            return;

        packet = Garble?.Invoke(packet) ?? packet;
        BytesQueued += packet.Length;
        _link.Send(packet);
    }
}

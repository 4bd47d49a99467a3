using System.Net.Sockets;
using static Tarvimex.Game.Network.JSTP.Packet;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>One conversation with one server, from the handshake to its end. Every attempt takes a new one.</summary>
public sealed partial class Connection
{
    private const string ApplicationName = "Tarvimex";

    private static readonly TimeSpan HandshakeTimeout = TimeSpan.FromSeconds(3);

    private readonly PrefixedLog _log;
    private readonly TcpSocket _socket;
    private readonly PingController _pingingController;
    private readonly CallbackTable _callbacks = new();

    // The reply, the timeout, a loss and the owner race for the next state; only the winner reports anything.
    private readonly Lock _stateLock = new();
    private volatile State _state;
    private ITimer? _handshakeTimer;

    // Whether the peer said something, or hung up, before the handshake was done: then it is no server of the game's.
    private volatile bool _peerSpoke;
    private Action? _connectionSucceedCallback;
    private Action<ConnectionError>? _connectionFailedCallback;

    public Connection(Configuration config, ILogger? logger)
    {
        Config = config;
        _log = new PrefixedLog(nameof(Connection), logger);
        _pingingController = new PingController(Ping, () => End(ConnectionErrorEnum.PingingFailed));
        _socket = new TcpSocket(logger);
        _socket.PacketReceived += ProcessPacket;
        _socket.Disconnected += SocketDisconnectedHandler;
    }

    /// <summary>Raised on the receiving thread.</summary>
    public event Action<Event>? EventReceived;

    /// <summary>An established connection ended without <see cref="Disconnect"/>. Raised on the thread that noticed.</summary>
    public event Action<ConnectionError>? Disconnected;

    private enum State
    {
        Connecting,
        Handshaking,
        Connected,
        Closed,
    }

    public Configuration Config { get; }

    /// <summary>The handshake succeeded and no end has been noticed since.</summary>
    public bool IsEstablished => _state == State.Connected;

    /// <summary>Asking a live connection writes a probe to it.</summary>
    public bool Connected => IsEstablished && _socket.CheckConnection();

    /// <summary>Only a hint: a ping may take it at any moment.</summary>
    public int NextPacketId => _callbacks.NextPacketId;

    /// <summary>The server's clock minus ours, in milliseconds; 0 without a connection.</summary>
    public long Timediff => IsEstablished ? _pingingController.Timediff : 0;

    /// <summary>
    /// Blocks until the handshake is queued. Success is reported on the main thread, failure on any,
    /// and neither after <see cref="Disconnect"/>.
    /// </summary>
    public void Connect(Action successCallback, Action<ConnectionError> failedCallback)
    {
        _log.Write("Connect");
        if (IsEstablished)
        {
            _log.Write("Already connected");
            return;
        }

        _connectionSucceedCallback = successCallback;
        _connectionFailedCallback = failedCallback;
        _socket.Connect(Config, ConnectionSucceedHandler, ConnectionFailedHandler);
    }

    /// <summary>Closes the connection and reports nothing. Pending calls are never answered.</summary>
    public void Disconnect()
    {
        _log.Write("Disconnect");
        lock (_stateLock)
            Close();
    }

    public int Call(string iface, string method, JsonArray? parameters, Constants.Callback? cb) =>
        Send(new Packet(PacketKind.Call, _callbacks.TakeId(cb), iface, method, parameters));

    public int Ping() => Send(new Packet(PacketKind.Ping, _callbacks.TakeId(null)));

    public void RemoveAllCallbacks() => _callbacks.Clear();

    private int Send(Packet packet)
    {
        _log.Write($"Send {packet}");
        if (_socket.Connected)
            _socket.Send(packet.Stringify() + Constants.KPacketDelimiter);
        return packet.Index;
    }

    private void ConnectionFailedHandler(SocketError error)
    {
        _log.Write($"ConnectionFailedHandler: {error}");
        var kind = _socket.CertificateRefused ? ConnectionErrorEnum.CertificateRefused
            : error == SocketError.ConnectionRefused ? ConnectionErrorEnum.ServerIsDown
            : ConnectionErrorEnum.InternetAccebilityProblem;
        if (TryClose(State.Connecting))
            _connectionFailedCallback?.Invoke(new ConnectionError(kind, error));
    }

    private void ConnectionSucceedHandler()
    {
        _log.Write("ConnectionSucceedHandler");
        lock (_stateLock)
        {
            if (_state != State.Connecting)
                return;

            (_state, _peerSpoke) = (State.Handshaking, false);
            _handshakeTimer = Application.Current.Clock.After(HandshakeTimeout, HandshakeTimeoutHandler);
        }

        Send(new Packet(PacketKind.Handshake, _callbacks.TakeId(HandshakeReplyHandler), ApplicationName));
    }

    private void HandshakeTimeoutHandler()
    {
        if (!TryClose(State.Handshaking))
            return;

        _log.Write("Handshake timeout");
        _connectionFailedCallback?.Invoke(new ConnectionError(ConnectionErrorEnum.HandshakeTimeout) { Unreadable = _peerSpoke });
    }

    private void HandshakeReplyHandler(JsonArray? result, Error? error)
    {
        if (error is not null)
        {
            if (TryClose(State.Handshaking))
                _connectionFailedCallback?.Invoke(new ConnectionError(ConnectionErrorEnum.HandshakeFailed));
            return;
        }

        lock (_stateLock)
        {
            // When the socket has gone since the reply came, the timer ends the attempt.
            if (_state != State.Handshaking || !_socket.Connected)
                return;

            _state = State.Connected;
            _handshakeTimer?.Dispose();
        }

        _pingingController.Start();
        _connectionSucceedCallback?.Invoke();
    }

    private void SocketDisconnectedHandler()
    {
        _log.Write("SocketDisconnectedHandler");
        if (_state == State.Handshaking)
            _peerSpoke = true;
        End(ConnectionErrorEnum.SocketDropped);
    }

    private void End(ConnectionErrorEnum reason)
    {
        if (!TryClose(State.Connected))
            return;

        var error = new ConnectionError(reason);
        _log.Write($"OnDisconnect: {error}");
        Disconnected?.Invoke(error);
    }

    private bool TryClose(State expected)
    {
        lock (_stateLock)
        {
            if (_state != expected)
                return false;

            Close();
            return true;
        }
    }

    private void Close()
    {
        _state = State.Closed;
        _handshakeTimer?.Dispose();
        _pingingController.Dispose();
        _socket.Disconnect(intentional: true);
    }
}

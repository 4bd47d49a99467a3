using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

/// <summary>
/// What talking to the game server and to a fight server have in common: one current connection, calls that may block input,
/// and events handed to the main thread. A connection that has been replaced or closed reports nothing more.
/// </summary>
public abstract class ServerConnectionController : IConnectionHealth, IDisposable
{
    private readonly Lock _lock = new();
    private readonly BlockingCallTimers _blockingCallTimers;
    private volatile Connection? _connection;
    private volatile bool _handleIncomeEvents;

    private protected ServerConnectionController() => _blockingCallTimers = new BlockingCallTimers(
        () => ConnectionProblemOccured?.Invoke(),
        () => ConnectionProblemSolved?.Invoke(),
        () => _connection?.RejectPeer("A blocking call was never answered"));

    public event Action? Disconnected;

    public event Action? ConnectionProblemOccured;

    public event Action? ConnectionProblemSolved;

    /// <summary>An answer carried the key of a text for the player. Raised before the caller's callback runs.</summary>
    public event Action<string>? OnCallbackErrorKey;

    /// <summary>While this is off, the server's events are lost. Every successful connect turns it on.</summary>
    public bool HandleIncomeEvents { get => _handleIncomeEvents; set => _handleIncomeEvents = value; }

    /// <summary>Asking writes a probe to the socket, so don't ask every frame.</summary>
    public bool Connected => _connection is { Connected: true };

    /// <summary>The server's clock minus ours, in milliseconds; 0 without a connection.</summary>
    public long Timediff => _connection?.Timediff ?? 0;

    private static MainThreadQueue MainThread => Application.Current.MainThread;

    private protected ILogger? Logger { get; set; }

    /// <summary>Whether calls are sent. Unlike <see cref="Connected"/>, it leaves the socket alone.</summary>
    private protected bool AcceptsCalls => _connection is { IsEstablished: true };

    /// <summary>Closes the connection, or gives up connecting, without any notice. Pending calls are never answered.</summary>
    public void Disconnect()
    {
        lock (_lock)
        {
            if (_connection is not { } connection)
                return;

            connection.Disconnect();
            InvalidateBlockingCalls();
            _connection = null;
        }
    }

    /// <summary>Forgets every pending call, plain ones too, and unblocks input.</summary>
    public void InvalidateBlockingCalls()
    {
        _blockingCallTimers.Clear();
        _connection?.RemoveAllCallbacks();
        MainThread.Post(InteractionBlocker.Instance.UnblockCall);
    }

    public virtual void Dispose() => Disconnect();

    /// <summary>Runs on the main thread.</summary>
    private protected abstract void OnConnected(Connection connection);

    /// <summary>Runs on the thread on which the attempt failed.</summary>
    private protected abstract void OnConnectFailed(Connection connection, ConnectionError error);

    /// <summary>Runs on the receiving thread, and returns what the main thread is to do about the event.</summary>
    private protected abstract Action PrepareDispatch(Event serverEvent);

    private protected void Write(string line) => new PrefixedLog(GetType().Name, Logger).Write(line);

    /// <summary>Runs <paramref name="action"/> on the main thread, if the connection is still the current one by then.</summary>
    private protected void PostIfCurrent(Connection connection, Action action) => MainThread.Post(() =>
    {
        if (IsCurrent(connection))
            action();
    });

    /// <summary>Runs <paramref name="action"/> if the connection is the current one, which it stays meanwhile.</summary>
    private protected void WhileCurrent(Connection connection, Action action)
    {
        lock (_lock)
        {
            if (IsCurrent(connection))
                action();
        }
    }

    /// <summary>Logs a request to connect. Unless the connection is alive, clears away whatever came before it.</summary>
    private protected bool BeginConnecting(string request)
    {
        Write(request);
        if (Connected)
        {
            Write("Already connected");
            return false;
        }

        Disconnect();
        return true;
    }

    private protected void StartAttempt(Configuration configuration)
    {
        var connection = new Connection(configuration, Logger);
        connection.EventReceived += serverEvent => ReceiveEvent(connection, serverEvent);
        connection.Disconnected += error => WhileCurrent(connection, () => ConnectionDidDisconnect(connection, error));
        _connection = connection;
        Application.Current.Background.StartThread("Connect", () => connection.Connect(
            () => ConnectionDidConnect(connection),
            error => ConnectionFailedHandler(connection, error)));
    }

    private protected void PostDisconnected() => MainThread.Post(() => Disconnected?.Invoke());

    /// <summary>Sends a call and records it and its answer. False when there is no connection, and nothing was done.</summary>
    private protected bool TrySend(
        string iface, string method, JsonArray args, JsonArray parameters, Constants.Callback? cb, bool quiet = false)
    {
        if (_connection is not { IsEstablished: true } connection)
            return false;

        Record($"[Call: Name={method}, Arguments={PayloadSummary.Of(args)}]");
        connection.Call(iface, method, parameters, (result, error) =>
        {
            Record($"[Callback: Arguments={PayloadSummary.Of(result)}, Error={error}]");
            if (error is { Code: 0, Key: { } key } && !quiet)
                OnCallbackErrorKey?.Invoke(key);
            Heed(connection, () => cb?.Invoke(result, error));
        });
        return true;
    }

    /// <summary>Blocks input, and returns the callback that answers <paramref name="cb"/> and lifts the block.</summary>
    private protected Constants.Callback BlockUntilAnswered(Constants.Callback? cb)
    {
        InteractionBlocker.Instance.BlockCall();
        var stopTimer = _blockingCallTimers.Start();
        return (result, error) =>
        {
            stopTimer();
            cb?.Invoke(result, error);
            InteractionBlocker.Instance.UnblockCall();
        };
    }

    private static void Record(string line) => ConnectionEventLog.Instance.AddConnectionEvent(line);

    private bool IsCurrent(Connection connection) => _connection == connection;

    private void ConnectionDidConnect(Connection connection)
    {
        Write("ConnectionDidConnect");
        HandleIncomeEvents = true;
        OnConnected(connection);
    }

    private void ConnectionFailedHandler(Connection connection, ConnectionError error)
    {
        Write($"ConnectionFailedHandler: {error}");
        if (IsCurrent(connection))
            OnConnectFailed(connection, error);
    }

    private void ConnectionDidDisconnect(Connection connection, ConnectionError error)
    {
        Write($"ConnectionDidDisconnect: {error}");
        InvalidateBlockingCalls();
        PostIfCurrent(connection, () => Disconnected?.Invoke());
    }

    private void ReceiveEvent(Connection connection, Event serverEvent)
    {
        var dispatch = PrepareDispatch(serverEvent);
        if (!HandleIncomeEvents)
            return;

        Record(serverEvent.ToString());
        MainThread.Post(() => Heed(connection, dispatch));
    }

    // A value of another kind than the game reads, found on the main thread, drops the connection just as one found on the
    // receiving thread does. The session then starts afresh, which replaces whatever the packet had half changed.
    private void Heed(Connection connection, Action handle)
    {
        try
        {
            handle();
        }
        catch (FormatException e)
        {
            Log.Error($"{GetType().Name} cannot read the server: {e.Message}");
            connection.RejectPeer(e.Message);
        }
    }
}

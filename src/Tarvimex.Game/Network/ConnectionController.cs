using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

/// <summary>The game server. Its remote methods are in <c>Calls/</c>, one file for each interface.</summary>
public sealed partial class ConnectionController : ServerConnectionController
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(3);

    private Configuration? _configs;
    private bool _forceConnection;
    private Action? _connectionSucceedHandler;
    private Action<ConnectionError>? _connectionFailedHandler;
    private ITimer? _retryTimer;

    public static ConnectionController Instance => Application.Current.State<ConnectionController>();

    /// <summary>Names the server for the next attempt.</summary>
    public void Init(Configuration configuration) => _configs = configuration;

    /// <summary>Makes one attempt. Success is reported on the main thread, failure on whichever thread met it.</summary>
    public void Connect(Action? successHandler, Action<ConnectionError>? failHandler) =>
        StartConnecting(force: false, successHandler, failHandler);

    /// <summary>Keeps trying until it succeeds or is told to stop, so <paramref name="failHandler"/> is never called.</summary>
    public void ForceConnect(Action? successHandler, Action<ConnectionError>? failHandler) =>
        StartConnecting(force: true, successHandler, failHandler);

    /// <summary>Without a connection, <paramref name="cb"/> is answered at once and the monitor is told.</summary>
    /// <param name="quiet">The error's text is not shown: the caller has the player's ear, or does not need it.</param>
    public void Call(string interfaceName, string methodName, JsonArray args, Constants.Callback? cb, bool quiet = false)
    {
        if (TrySend(interfaceName, methodName, args, args, cb, quiet))
            return;

        cb?.Invoke(null, Error.NoConnection);
        PostDisconnected();
    }

    /// <summary>A call that blocks input until it is answered.</summary>
    public void BlockingCall(string interfaceName, string methodName, JsonArray args, Constants.Callback? cb) =>
        Call(interfaceName, methodName, args, BlockUntilAnswered(cb));

    public override void Dispose()
    {
        base.Dispose();
        _retryTimer?.Dispose();
    }

    private protected override void OnConnected(Connection connection) => _connectionSucceedHandler?.Invoke();

    private protected override void OnConnectFailed(Connection connection, ConnectionError error)
    {
        if (_forceConnection)
            WhileCurrent(connection, () => ScheduleRetry(connection));
        else
            _connectionFailedHandler?.Invoke(error);
    }

    private void StartConnecting(bool force, Action? successHandler, Action<ConnectionError>? failHandler)
    {
        if (!BeginConnecting(force ? nameof(ForceConnect) : nameof(Connect)))
            return;

        _forceConnection = force;
        _connectionSucceedHandler = successHandler;
        _connectionFailedHandler = failHandler;
        Attempt();
    }

    private void ScheduleRetry(Connection failed)
    {
        _retryTimer?.Dispose();
        _retryTimer = Application.Current.Clock.After(RetryDelay, () => WhileCurrent(failed, Attempt));
    }

    private void Attempt() => StartAttempt(_configs ?? throw new InvalidOperationException("Init must come before connecting."));
}

/*
 * Gets the loading pass connected to the game server and then moves it to its next step. An open
 * connection is used at once; otherwise the address comes from the configuration or from a
 * ServerLookup, and both ways meet in ConnectTo. Success subscribes the disconnect handler and
 * advances the run, while failure puts up a dialog whose buttons lead back into Retry or
 * ForceConnect. Both outcomes are posted to the main thread before they touch the run.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Loading;

/// <summary>
/// The first loading step: connects to the game server, and reports a drop for as long as the pass lasts. A server that the
/// lookup named is looked up again before the player's retry, since a wrong address would otherwise be tried for ever.
/// </summary>
public sealed class ServerConnector(LoadingRun run, GameConfiguration configuration, Action disconnectedHandler) : Behaviour
{
    private readonly ConnectionController _server = ConnectionController.Instance;
    /// <summary>
    /// Stays null when the host is configured or the connection was already open. Retry relies on
    /// this to choose between a new lookup and the same address.
    /// </summary>
    private ServerLookup? _lookup;
    /// <summary>
    /// True from the first attempt until a connection stands, also while a failure dialog is open.
    /// It tells OnDestroyed whether there is an attempt to abandon.
    /// </summary>
    private bool _isConnecting;
    private string _address = "";
    private InternetConnectionProblem? _sign;

    public void ConnectToServer()
    {
        var configs = configuration.ConnectionConfigs;
        if (_server.Connected)
            ConnectedHandler();
        else if (configs.UseSpecificHost)
            ConnectTo(new([configs.SpecificHost], configs.SpecificHostPort, configs.UseTls, configs.ServerCertificateName, true));
        else
        {
            // Attached to the run, so the lookup ends with the pass. Each address it finds enters
            // ConnectTo, which initialises the connection anew.
            _lookup = run.Attach(new ServerLookup(run, configs.GetServerURL + configuration.Version, ConnectTo));
            _lookup.GetServerHostAndPortFromUrl();
        }
    }

    protected override void OnDestroyed()
    {
        _server.Disconnected -= disconnectedHandler;
        _sign?.Destroy();
        // Only an unfinished attempt is broken off. An established connection outlives this node,
        // because the game goes on using it after loading.
        if (_isConnecting)
            _server.Disconnect();
    }

    private void ConnectTo(JSTP.Configuration address)
    {
        (_isConnecting, _address) = (true, $"{string.Join(", ", address.Hosts)}:{address.Port}");
        _server.Init(address);
        Connect();
    }

    private void Connect() => _server.Connect(ConnectedHandler, ConnectionFailedHandler);

    /// <summary>
    /// A looked-up address reaches Connect again through the lookup's callback; a configured one
    /// was already passed to Init, so connecting is enough.
    /// </summary>
    private void Retry()
    {
        if (_lookup is { } lookup)
            lookup.GetServerHostAndPortFromUrl();
        else
            Connect();
    }

    // Nothing else shows that the game is still trying.
    private void ForceConnect()
    {
        _sign = LoadingRun.ShowLateSign();
        _server.ForceConnect(ConnectedHandler, ConnectionFailedHandler);
    }

    private void ConnectedHandler()
    {
        _sign?.Destroy();
        _sign = null;
        _isConnecting = false;
        // Subscribed only once connected, so failed attempts are not reported as a drop;
        // OnDestroyed takes it off again.
        _server.Disconnected += disconnectedHandler;
        Application.Current.MainThread.Post(run.NextStep);
    }

    private void ConnectionFailedHandler(ConnectionError error) => Application.Current.MainThread.Post(() =>
    {
        // The pass may have ended between the failure and this posted call, and a dialog must not
        // appear for it then.
        if (IsDestroyed)
            return;

        Log.Notice($"The game server at {_address} cannot be joined: {error.Failure} ({error}).");
        // The server's own refusals are told first, whatever the network state. Only for other
        // errors does a missing network explain the failure; with a network present, the text
        // names the address and the cause.
        if (error.Error is ConnectionErrorEnum.ServerIsDown or ConnectionErrorEnum.CertificateRefused)
            AskHowToRetry(Texts.Get(error.Error == ConnectionErrorEnum.ServerIsDown ? "serverIsDown" : "certificateRefused"));
        else if (Application.Current.Platform.Device.Reachability == NetworkReachability.NotReachable)
            run.Ask("connectionError", "checkYourConnection", "reconnect", Retry);
        else
            AskHowToRetry(FailureWords.Trying(_address, error.Failure));
    });

    private void AskHowToRetry(string text) => run.Keep(DialogBox.Create(
        Texts.Get("connectionError"),
        text,
        Prompt.Button("tryAgain", Retry),
        Prompt.Button("automatic", ForceConnect),
        closeButton: false));
}

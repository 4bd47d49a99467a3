namespace Tarvimex.Game.App.Loading;

public enum GetHostAndPortFromUrlStatus
{
    Good,
    NetworkError,
    NoHost,
}

/// <summary>Asks the web where the game server is, until it is told.</summary>
public sealed class ServerLookup(LoadingRun run, string url, Action<JSTP.Configuration> found) : Behaviour
{
    private const int MaxBodyBytes = 64 << 10;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private WebRequest? _request;

    public void GetServerHostAndPortFromUrl()
    {
        var request = _request = new WebRequest(url, MaxBodyBytes, Patience);
        Log.Info("Request SENT");
        After(request.Finished, () => Handle(Read(request)));
    }

    protected override void OnDestroyed() => _request?.Dispose();

    private static (GetHostAndPortFromUrlStatus, ServerHostAndPort?) Read(WebRequest request)
    {
        if (request.Bytes is not { } body)
        {
            Log.Error($"GettingServerHostAndPort ERROR: {request.Error}");
            return (GetHostAndPortFromUrlStatus.NetworkError, null);
        }

        Log.Info($"GettingServerHostAndPort RESULT: {body.Length} bytes");
        var address = ServerHostAndPort.Parse(body);
        return (address is null ? GetHostAndPortFromUrlStatus.NoHost : GetHostAndPortFromUrlStatus.Good, address);
    }

    private void Handle((GetHostAndPortFromUrlStatus Status, ServerHostAndPort? Address) result)
    {
        _request?.Dispose();
        if (result.Address is { } address)
            found(address.ToConfiguration());
        else if (result.Status == GetHostAndPortFromUrlStatus.NoHost)
            run.Ask("notification", "serverIsDown", "tryAgain", GetServerHostAndPortFromUrl);
        else if (Application.Current.Platform.Device.Reachability == NetworkReachability.NotReachable)
            run.Ask("connectionError", "checkYourConnection", "reconnect", GetServerHostAndPortFromUrl);
        else
            GetServerHostAndPortFromUrl();
    }
}

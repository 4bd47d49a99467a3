using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Loading;

public enum GetHostAndPortFromUrlStatus
{
    Good,
    NetworkError,

    /// <summary>The lookup says that there is no server now.</summary>
    NoHost,

    /// <summary>The lookup server's certificate was turned down.</summary>
    CertificateRefused,
}

/// <summary>
/// Asks the web where the game server is, until it is told. While there is a network it asks again unbidden, ever more
/// slowly, so that a failing lookup server is not flooded by every client at once; the sign meanwhile says that the game
/// is still trying, and after a few failures in a row it says, there and on the console, what address is tried and why it
/// fails.
/// </summary>
public sealed class ServerLookup(LoadingRun run, string url, Action<JSTP.Configuration> found) : Behaviour
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan FirstPause = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestPause = TimeSpan.FromSeconds(30);

    /// <summary>How many failures in a row the sign alone stands for, as a slow network may mend itself.</summary>
    public const int FailuresUntold = 2;

    private readonly TimeProvider _clock = Application.Current.Clock;
    private WebRequest? _request;
    private TimeSpan _pause = FirstPause;
    private InternetConnectionProblem? _sign;
    private bool _keepTrying;
    private int _failures;
    private WebFailure _failure;
    private string _why = "";

    public void GetServerHostAndPortFromUrl()
    {
        var request = _request = new WebRequest(url, DownloadLimits.LookupBytes, Patience);
        Log.Info("Request SENT");
        After(request.Finished, () => Handle(Read(request)));
    }

    protected override void OnDestroyed()
    {
        _request?.Dispose();
        _sign?.Destroy();
    }

    private (GetHostAndPortFromUrlStatus, ServerHostAndPort?) Read(WebRequest request)
    {
        if (request.Bytes is not { } body)
        {
            Log.Error($"GettingServerHostAndPort ERROR: {request.Error}");
            (_failure, _why) = (request.Failure, request.Error?.TrimEnd('.') ?? "");
            return (request.CertificateRefused ? GetHostAndPortFromUrlStatus.CertificateRefused : GetHostAndPortFromUrlStatus.NetworkError, null);
        }

        Log.Info($"GettingServerHostAndPort RESULT: {body.Length} bytes");
        var address = ServerHostAndPort.Parse(body, out var unreadable);
        if (unreadable is null)
            return (address is null ? GetHostAndPortFromUrlStatus.NoHost : GetHostAndPortFromUrlStatus.Good, address);

        (_failure, _why) = (WebFailure.Unreadable, $"the answer is no address lookup: {unreadable}");
        Log.Error($"GettingServerHostAndPort ERROR: {_why}");
        return (GetHostAndPortFromUrlStatus.NetworkError, null);
    }

    private void Handle((GetHostAndPortFromUrlStatus Status, ServerHostAndPort? Address) result)
    {
        _request?.Dispose();
        var refused = result.Status == GetHostAndPortFromUrlStatus.CertificateRefused;
        var failed = refused || result.Status == GetHostAndPortFromUrlStatus.NetworkError;
        _failures = failed ? _failures + 1 : 0;
        if (!failed)
            (_pause, _keepTrying) = (FirstPause, false);

        // The player hears of a certificate turned down, and only then may have it asked for again and again.
        if (refused && !_keepTrying)
        {
            AskHowToRetry();
            return;
        }

        if (failed && Application.Current.Platform.Device.Reachability != NetworkReachability.NotReachable)
        {
            AskAgainLater();
            return;
        }

        // A dialog, or the connection, follows, and says more than the sign.
        _sign?.Destroy();
        _sign = null;
        if (result.Address is { } address)
            found(address.ToConfiguration());
        else if (failed)
            run.Ask("connectionError", "checkYourConnection", "reconnect", GetServerHostAndPortFromUrl);
        else
            run.Ask("notification", "serverIsDown", "tryAgain", GetServerHostAndPortFromUrl);
    }

    private void AskHowToRetry()
    {
        _sign?.Destroy();
        _sign = null;
        run.Keep(DialogBox.Create(
            Texts.Get("connectionError"),
            Texts.Get("certificateRefused"),
            Prompt.Button("tryAgain", GetServerHostAndPortFromUrl),
            Prompt.Button("automatic", KeepTrying),
            closeButton: false));
    }

    private void KeepTrying()
    {
        _keepTrying = true;
        AskAgainLater();
    }

    private void AskAgainLater()
    {
        if (_sign is not { IsDestroyed: false })
            _sign = LoadingRun.ShowLateSign();
        if (_failures > FailuresUntold)
            Tell();

        var due = _clock.GetUtcNow() + _pause;
        _pause = TimeSpan.FromTicks(Math.Min(_pause.Ticks * 2, LongestPause.Ticks));
        After(Wait.Until(() => _clock.GetUtcNow() >= due), GetServerHostAndPortFromUrl);
    }

    private void Tell()
    {
        _sign?.Tell(FailureWords.Trying(url, _failure));
        Log.Notice($"The address lookup {url} fails: {_why}. Trying again in {_pause.TotalSeconds:0} s.");
    }
}

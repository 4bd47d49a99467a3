using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Game.Menu.Push;

/// <summary>Tells the server where its push messages reach this device.</summary>
public sealed class PushNotificationComponent(IPushPlatform platform)
{
    private const string ReadySetting = "notificationsReady";

    private readonly Application _application = Application.Current;
    private bool _isInitialised;

    /// <summary>Whoever has it can send messages to the device, so it is never logged.</summary>
    public string? Token { get; private set; }

    /// <summary>Push was set up in this run or an earlier one, and so is wanted at every start.</summary>
    public bool IsWanted => _application.Settings.Has(ReadySetting);

    /// <summary>Only the first call of a run counts, as loading is repeated after a lost connection.</summary>
    public void Init()
    {
        if (_isInitialised)
            return;

        _isInitialised = true;
        Log.Info("PUSH NOTIFICATION INIT");
        _application.Settings.SetInt(ReadySetting, 1);
        platform.CheckDependencies(OnMainThread<PushStatus>(DependenciesChecked));
    }

    private static void MessageReceived(IReadOnlyDictionary<string, string> data)
    {
        Log.Info("Received a new message");
        if (data.Count == 0)
            return;

        Log.Info("data:");
        foreach (var key in data.Keys)
            Log.Info($"  {key}");
    }

    private Action<T> OnMainThread<T>(Action<T> handler) => value => _application.MainThread.Post(() => handler(value));

    private void DependenciesChecked(PushStatus status)
    {
        if (status != PushStatus.Available)
        {
            Log.Error($"The push platform's dependency check failed: {status}");
            return;
        }

        platform.Listen(OnMainThread<string>(TokenReceived), OnMainThread<IReadOnlyDictionary<string, string>>(MessageReceived));
        Log.Info("Push messaging is set up");
    }

    private void TokenReceived(string token)
    {
        Token = token;
        var login = GameController.Instance.LoginComponent;
        login.LoggedIn -= SendToken;
        if (login.Status == LoginStatus.LoggedIn)
            SendToken();
        else
            login.LoggedIn += SendToken;
    }

    private void SendToken() => ConnectionController.Instance.SetFirebaseToken(Token!, null);
}

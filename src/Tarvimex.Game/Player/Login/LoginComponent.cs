/*
 * Signs the player in and, when the device holds no account id, runs the login scene where an
 * account is made or restored. With a stored id LogIn goes straight to SignIn; without one it
 * loads the scene and waits for a choice. A new account is only reported as NeedRegistration,
 * which leaves the registration to the caller. A restore gets the id from the server, stores it
 * and joins the same SignIn path. Results reach the caller through Report.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Linking;

namespace Tarvimex.Game.Player.Login;

public enum LoginStatus
{
    Undefined,
    LoggedIn,
    LoggedOut,
}

public enum LoginResult
{
    Success,
    /// <summary>
    /// Reported both when the server refuses the stored id and when the player chooses a new
    /// account.
    /// </summary>
    NeedRegistration,

    /// <summary>The server was never asked, so the stored account stands. The connection monitor offers to reconnect.</summary>
    NoConnection,
}

/// <summary>Signs in with the account that this device remembers; without one, lets the player make or restore one.</summary>
public sealed class LoginComponent
{
    /// <summary>The setting with the account id. Whoever knows the id owns the account, so it is never logged.</summary>
    public const string ObjectIdSetting = "objectId";

    /// <summary>
    /// Stays set after use, so a later direct SignIn reports to the callback of the last LogIn.
    /// </summary>
    private Action<LoginResult>? _loginCallback;
    /// <summary>
    /// Null until the login scene has loaded and again after Report; the waiting methods then leave
    /// out the indicator.
    /// </summary>
    private LoginSceneController? _sceneController;
    /// <summary>
    /// LogIn or RestoreCallback sets it before calling SignIn, which sends it as it stands.
    /// </summary>
    private string _objectId = "";

    /// <summary>One-shot: its subscribers are dropped when it is raised.</summary>
    public event Action? LoggedIn;

    /// <inheritdoc cref="LoggedIn"/>
    public event Action? LoggedOut;

    public LoginStatus Status { get; private set; }

    /// <summary>The player has picked a language on the login scene during this run.</summary>
    public bool LanguagePicked { get; set; }

    private static IDevice Device => Application.Current.Platform.Device;

    public void LogIn(Action<LoginResult> callback)
    {
        _loginCallback = callback;
        if (Application.Current.Settings.GetString(ObjectIdSetting) is not { } objectId)
        {
            LoadLoginScene();
            return;
        }

        Log.Info("LoginComponent: a stored account id was found");
        _objectId = objectId;
        SignIn();
    }

    public void SignIn()
    {
        Log.Info($"LoginComponent: SignIn on {Device.Model}");
        ConnectionController.Instance.SignIn(_objectId, Device.UniqueId, Device.Model, options: null, SignInCallback);
    }

    /// <summary>
    /// Neither the setting nor _objectId is cleared here, so while the setting stands the next
    /// LogIn signs in to the same account without the login scene. Subscribers run before the
    /// server is told.
    /// </summary>
    public void LogOut()
    {
        Log.Info("LoginComponent: LogOut");
        Status = LoginStatus.LoggedOut;
        RaiseOnce(ref LoggedOut);
        Analytics.Report("LogOut");
        ConnectionController.Instance.SignOut(null);
    }

    /// <summary>
    /// Empties the field before calling, so a handler that subscribes again while it runs is kept
    /// for the next raise.
    /// </summary>
    private static void RaiseOnce(ref Action? subscribers) => Interlocked.Exchange(ref subscribers, null)?.Invoke();

    private void SignInCallback(JsonArray? result, Error? error)
    {
        if (error is not null)
        {
            Log.Info($"SignInCallback error: {error}");
            // An error other than a missing connection counts as a refusal of the account. The
            // stored id is left alone in both cases.
            Report(error.Code == ServerErrorCodes.NO_CONNECTION ? LoginResult.NoConnection : LoginResult.NeedRegistration);
            return;
        }

        // Set ahead of the event, so that its subscribers already see LoggedIn.
        Status = LoginStatus.LoggedIn;
        RaiseOnce(ref LoggedIn);
        Analytics.Report("LogIn", ("Sessions number", result.At(0).Object()?["sessionNum"].Int() ?? 0));
        Report(LoginResult.Success);
        ExceptionHandler.Instance.SendStoredReport();
    }

    private void Report(LoginResult result)
    {
        _sceneController = null;
        _loginCallback?.Invoke(result);
    }

    private void LoadLoginScene()
    {
        Log.Info("LoginComponent: LoadLoginScene");
        SceneLoader.LoadScene<LoginSceneController>(KVScene.Login, LoginSceneLoaded, waitForNewSceneToCompleteFade: true);
    }

    private void LoginSceneLoaded(LoginSceneController? controller)
    {
        _sceneController = controller;
        Log.Info("LoginComponent: LoginSceneLoaded");
        if (controller is null)
            return;

        // The handlers go on before the scene takes taps; an earlier tap would raise an event that
        // nobody hears.
        controller.CreateAccountChoosed += NewAccountChoosedHandler;
        controller.RestoreAccountChoosed += RestoreAccountChoosedHandler;
        controller.Node.Interactable = true;
    }

    private void NewAccountChoosedHandler()
    {
        Log.Info("LoginComponent: NewAccountChoosedHandler");
        Report(LoginResult.NeedRegistration);
    }

    private void RestoreAccountChoosedHandler(RestoreWay way)
    {
        Log.Info("LoginComponent: RestoreAccountChoosedHandler");
        // GameCenter has no case and does nothing; no button of the login scene raises it.
        switch (way)
        {
            case RestoreWay.Facebook:
                RestoreWithFacebook();
                break;
            case RestoreWay.GooglePlay:
                RestoreWithGooglePlay();
                break;
            case RestoreWay.Device:
                RestoreWithDevice();
                break;
        }
    }

    private void RestoreWithFacebook()
    {
        BeginWaiting();
        // No LinkAttempt is at work here, so the flag that it would manage is set by hand and
        // dropped as soon as the sign-in answers, whatever the answer.
        GameController.Instance.KeepConnectionOnPause = true;
        FacebookComponent.AskForUser(user =>
        {
            GameController.Instance.KeepConnectionOnPause = false;
            // No dialog is needed here, because AskForUser has already shown one for a failure,
            // and a cancellation stays silent.
            if (user is null)
                EndWaiting();
            else
                ConnectionController.Instance.RestoreWithFacebook(user.Id, Answered);
        });

        void Answered(JsonArray? result, Error? error)
        {
            // Left signed in, the network would answer every further try with the same user.
            if (error is not null)
                SocialsLowLevel.Facebook.LogOut();
            RestoreCallback(result, error);
        }
    }

    private void RestoreWithGooglePlay()
    {
        BeginWaiting();
        GooglePlayComponent.AskForUser(user =>
        {
            if (user is not null)
            {
                ConnectionController.Instance.RestoreWithGooglePlay(user.Id, RestoreCallback);
                return;
            }

            // AskForUser gives none for any result but success and shows nothing itself, so this
            // dialog has to come from here.
            EndWaiting();
            DialogBox.Create(Texts.Get("notification"), Texts.Get("googlePlayError"));
        });
    }

    private void RestoreWithDevice()
    {
        BeginWaiting();
        ConnectionController.Instance.RestoreWithDevice(Device.UniqueId, RestoreCallback);
    }

    private void RestoreCallback(JsonArray? result, Error? error)
    {
        Log.Info($"RestoreCallback: {PayloadSummary.Of(result)}; error: {error}");
        // An answer without an error but with a missing or empty objId counts as a failed restore.
        // Its error?.Code is null, which differs from NO_CONNECTION, so the player is told that
        // the account does not exist.
        if (error is null && result.At(0).Object()?["objId"].Text() is { Length: > 0 } objectId)
        {
            _objectId = objectId;
            // Stored before the sign-in, so that if the connection drops now, the next start still
            // finds the restored account.
            Application.Current.Settings.SetString(ObjectIdSetting, objectId);
            SignIn();
            return;
        }

        // Without a connection it is the monitor's dialog that tells the player what went wrong.
        EndWaiting();
        if (error?.Code != ServerErrorCodes.NO_CONNECTION)
            DialogBox.Create(Texts.Get("notification"), Texts.Get("accountDoesNotExist"));
    }

    /// <summary>
    /// A restore that ends without going on to SignIn has to call EndWaiting, or the input stays
    /// blocked.
    /// </summary>
    private void BeginWaiting()
    {
        InteractionBlocker.Instance.BlockHard();
        _sceneController?.ShowLoadingIndicator();
    }

    private void EndWaiting()
    {
        _sceneController?.HideLoadingIndicator();
        InteractionBlocker.Instance.UnblockHard();
    }
}

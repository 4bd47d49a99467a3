/*
 * Lets the game sign a player in to the games platform and read who it is. Init comes first, since
 * LogIn and LogOut throw without it, and UserId and UserName throw while nobody is authenticated.
 * The service holds the signed-in user; the only state kept here is the set-up flag, in the
 * application's state.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.SocialsLowLevel;

public enum GooglePlayLoginResult
{
    Success,
    Failed,
}

/// <summary>The games platform's sign-in as the game uses it.</summary>
public static class GooglePlay
{
    private const double SignOutSeconds = 0.5;

    public static bool IsInitialized => State.IsInitialized;

    public static bool IsLoggedIn => Service.User is not null;

    public static string UserId => User.Id;

    public static string UserName => User.UserName;

    private static IGamesService Service => GameController.Instance.GamesService;

    private static SetUp State => Application.Current.State<SetUp>();

    private static SocialInfo User =>
        Service.User ?? throw new InvalidOperationException("GooglePlayController: has not been logged in");

    public static void Init(Action<bool> callback)
    {
        // The service must be activated just once, so the flag lets later calls skip it and go
        // straight to the callback.
        if (!IsInitialized)
            Service.Activate();
        State.IsInitialized = true;
        callback(true);
    }

    /// <summary>Whoever is authenticated is signed out first, so that the player can choose another account.</summary>
    public static void LogIn(Action<GooglePlayLoginResult> callback)
    {
        RequireSetUp();
        if (!IsLoggedIn)
        {
            Authenticate(callback);
            return;
        }

        // The service gives no answer to a sign-out, so the new authentication starts a fixed half
        // second later. LogIn has returned by then, and the callback comes only after that.
        LogOut();
        Stage.Current.Root.After(SignOutSeconds, () => Authenticate(callback));
    }

    /// <summary>
    /// Unlike LogIn, this signs nobody out first and does not check the set-up itself.
    /// </summary>
    public static void Authenticate(Action<GooglePlayLoginResult> callback) => Service.Authenticate(success =>
    {
        Log.Info($"GooglePlay: Authenticate: {success}");
        callback(success ? GooglePlayLoginResult.Success : GooglePlayLoginResult.Failed);
    });

    public static void LogOut()
    {
        RequireSetUp();
        Service.SignOut();
    }

    private static void RequireSetUp()
    {
        if (!IsInitialized)
            throw new InvalidOperationException("GooglePlayController: has not been initialized");
    }

    private sealed class SetUp
    {
        public bool IsInitialized { get; set; }
    }
}

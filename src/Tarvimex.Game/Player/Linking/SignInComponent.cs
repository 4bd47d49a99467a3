/*
 * Binds the account to an outside identity; subclasses supply the sign-in and sign-out, the server
 * calls and the place where the identity is kept. LogIn opens a LinkAttempt, asks the service for
 * a user and passes it to Offer, which succeeds at once, calls the server or asks the player
 * first. The server's answer reaches LinkCallbackHandler, which may put a merge window in between.
 * These paths finish in attempt.End, which runs the caller's callback a single time.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Accounts;

namespace Tarvimex.Game.Player.Linking;

/// <summary>Binds the signed-in account to an identity at an outside service, and unbinds it.</summary>
/// <param name="otherIdentityKey">The text that asks whether to replace the identity that is bound now.</param>
/// <param name="notLinkedMessage">What asking for the identity of an unbound account throws.</param>
public abstract class SignInComponent(string otherIdentityKey, string notLinkedMessage)
{
    private const int RefusedWithMessage = 1;
    private const int BoundToAnotherAccount = 2;

    public event Action? AuthenticationStatusChanged;

    public bool IsLinked => Info is not null;

    /// <summary>
    /// Throws while nothing is bound, so check IsLinked first.
    /// </summary>
    public string UserId => BoundInfo.Id;

    public string UserName => BoundInfo.UserName;

    protected static MyPlayerContext Player => GameController.Instance.MyPlayerContext;

    protected static ConnectionController Server => ConnectionController.Instance;

    /// <summary>The bound identity, which lives in the player model.</summary>
    protected abstract SocialInfo? Info { get; set; }

    private SocialInfo BoundInfo => Info ?? throw new InvalidOperationException(notLinkedMessage);

    /// <summary>Takes the achievements that a bind or merge answer carries.</summary>
    public static void Achievement(JsonArray? answer)
    {
        if ((answer.At(0) as JsonObject)?["achievements"].Object() is not { } achievements)
            return;

        Player.ParseAchievements(achievements);
        MainSceneController.Current?.CheckAchievementsNotification();
    }

    /// <summary>Signs in to the service and binds the account. It calls back once, with false if the scene goes first.</summary>
    public void LogIn(Action<bool>? callback)
    {
        var attempt = new LinkAttempt(isLinked =>
        {
            Log.Info($"{GetType().Name}: LogIn: {isLinked}");
            // An unsuccessful end, a declined question and a scene change included, also signs out
            // of the service, so its session does not outlive the failed bind.
            if (!isLinked)
                SignOut();
            Report(callback, isLinked);
        });

        SignIn(user =>
        {
            // Comes before the checks, so that input returns after a cancellation too, or when a
            // scene change has already ended the attempt and the user is dropped.
            InteractionBlocker.Instance.UnblockHard();
            if (user is null)
                attempt.End(false);
            else if (!attempt.HasEnded)
                Offer(user, attempt);
        });
    }

    public void Unlink(Action<bool>? callback)
    {
        CallUnlink((_, error) =>
        {
            if (error is null)
            {
                Info = null;
                AuthenticationStatusChanged?.Invoke();
            }

            callback?.Invoke(error is null);
        });
        // Does not wait for the server: if it refuses, Info stays and the account is still bound,
        // but the service is signed out.
        SignOut();
    }

    /// <param name="done">Gets the user who signed in, or none.</param>
    protected abstract void SignIn(Action<SocialInfo?> done);

    protected abstract void SignOut();

    protected abstract void CallLink(SocialInfo user, Constants.Callback answered);

    protected abstract void CallUnlink(Constants.Callback answered);

    protected void Report(Action<bool>? callback, bool success)
    {
        callback?.Invoke(success);
        if (success)
            AuthenticationStatusChanged?.Invoke();
    }

    private void Offer(SocialInfo user, LinkAttempt attempt)
    {
        // An unbound account links at once. Bound to "a1", a sign-in as "a1" succeeds without a
        // server call, while "b2" brings up the question.
        if (!IsLinked)
        {
            Link();
        }
        else if (UserId == user.Id)
        {
            attempt.End(true);
        }
        else
        {
            var question = Texts.Format(otherIdentityKey, Markup.Escape(UserName));
            var no = new DialogBoxButton(Texts.Get("no"), () => attempt.End(false), DialogBoxButtonColor.Red);
            // Without a close button the choice is yes, which links, or no, which ends the
            // attempt.
            DialogBox.Create(Texts.Get("notification"), question, Prompt.Button("yes", Link), no, closeButton: false);
        }

        void Link() => CallLink(user, (answer, error) => LinkCallbackHandler(user, attempt, answer, error));
    }

    private void LinkCallbackHandler(SocialInfo user, LinkAttempt attempt, JsonArray? answer, Error? error)
    {
        // The attempt stays open until the merge window reports. If the error has no data or the
        // stage has no such window, the code falls through and ends the attempt as failed, without
        // a dialog.
        if (error is { Code: BoundToAnotherAccount, Data: { } offer } && Stage.Current.Find<AccountsMergeController>() is { } host)
        {
            host.Init(
                offer["linkedAccountId"].Text() ?? "",
                offer["currentPlayers"].RequiredArray(),
                offer["linkedPlayers"].RequiredArray(),
                (AccountsMergePrice)offer["mergePrice"].Int(),
                (_, mergeError) => End(mergeError is null));
            return;
        }

        if (error is null)
            Achievement(answer);
        else if (error.Code == RefusedWithMessage)
            DialogBox.Create(Texts.Get("notification"), error.Data?["message"].Text() ?? "");
        End(error is null);

        void End(bool isLinked)
        {
            // Set before the attempt ends, because ending it runs the callback and the event,
            // whose listeners may read Info. It is also set when a scene change has already ended
            // the attempt, since the server has made the binding by then.
            if (isLinked)
                Info = user;
            attempt.End(isLinked);
        }
    }
}

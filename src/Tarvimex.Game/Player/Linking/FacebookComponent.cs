using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.SocialsLowLevel;

namespace Tarvimex.Game.Player.Linking;

/// <summary>The account's binding to the social network, and the friends and photos that come with it.</summary>
public sealed class FacebookComponent() : SignInComponent("sapionWasLinkedToAnotherFacebook", "Facebook has not been linked")
{
    public bool IsLoggedIn => Facebook.IsLoggedIn;

    public Sprite? UserPhoto => IsLoggedIn ? Facebook.UserInfo.Photo : throw new InvalidOperationException("Didn't log in facebook");

    protected override SocialInfo? Info { get => Player.FacebookInfo; set => Player.FacebookInfo = value; }

    /// <summary>Sets the network up and shows its sign-in; a failure, unlike a cancellation, is told in a dialog.</summary>
    /// <param name="done">Gets the user who signed in, or none.</param>
    public static void AskForUser(Action<SocialInfo?> done)
    {
        Facebook.Init(isReady =>
        {
            if (isReady)
                Facebook.LogIn(Answered, silent: false);
            else
                Answered(FacebookLogInResult.Error);
        });

        void Answered(FacebookLogInResult result)
        {
            if (result == FacebookLogInResult.Error)
                DialogBox.Create(Texts.Get("notification"), Texts.Get("facebookError"));
            done(result == FacebookLogInResult.LoggedIn ? SignedInUser() : null);
        }
    }

    public Sprite? GetFriendPhoto(string id) => Facebook.GetFriendPhoto(id);

    /// <summary>Without any screen, confirms that the network's signed-in user is the bound one.</summary>
    public void LogInSilently(Action<bool>? callback)
    {
        Facebook.Init(isReady =>
        {
            if (isReady)
                Facebook.LogIn(Answered, silent: true);
            else
                Report(callback, false);
        });

        void Answered(FacebookLogInResult result)
        {
            var isSignedIn = result == FacebookLogInResult.LoggedIn;
            var isBoundUser = isSignedIn && Facebook.UserId == Info?.Id;
            if (isSignedIn && !isBoundUser)
                SignOut();
            Report(callback, isBoundUser);
        }
    }

    /// <summary>Tells the game server who the player's friends in the network are.</summary>
    public void UpdateFriends(Action<bool>? callback = null)
    {
        if (!IsLinked || !IsLoggedIn)
            throw new InvalidOperationException("Friends update is not available cause facebook has not been linked or logged in yet");

        Facebook.GetFriends(ids =>
        {
            if (ids is null)
                callback?.Invoke(false);
            else
                Server.UpdateFbFriends([.. ids.Select(id => JsonValue.Create(id))], (_, error) => callback?.Invoke(error is null));
        });
    }

    protected override void SignIn(Action<SocialInfo?> done) => AskForUser(done);

    protected override void SignOut() => Facebook.LogOut();

    protected override void CallLink(SocialInfo user, Constants.Callback answered) =>
        Server.LinkFacebookAccount(user.Id, user.UserName, answered);

    protected override void CallUnlink(Constants.Callback answered) => Server.UnlinkFacebookAccount(answered);

    private static SocialInfo SignedInUser() => new(Facebook.UserId, $"{Facebook.UserInfo.FirstName} {Facebook.UserInfo.LastName}");
}

using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.SocialsLowLevel;

namespace Tarvimex.Game.Player.Linking;

/// <summary>The account's binding to the games platform.</summary>
public sealed class GooglePlayComponent() : SignInComponent("sapionWasLinkedToAnotherGooglePlay", "GooglePlay has not been connected")
{
    protected override SocialInfo? Info { get => Player.GooglePlayInfo; set => Player.GooglePlayInfo = value; }

    /// <summary>Sets the service up, which cannot fail, and shows its sign-in.</summary>
    /// <param name="done">Gets the user who signed in, or none.</param>
    public static void AskForUser(Action<SocialInfo?> done) => GooglePlay.Init(_ => GooglePlay.LogIn(result =>
        done(result == GooglePlayLoginResult.Success ? new SocialInfo(GooglePlay.UserId, GooglePlay.UserName) : null)));

    protected override void SignIn(Action<SocialInfo?> done) => AskForUser(done);

    protected override void SignOut()
    {
        if (GooglePlay.IsInitialized)
            GooglePlay.LogOut();
    }

    protected override void CallLink(SocialInfo user, Constants.Callback answered) =>
        Server.LinkGooglePlayAccount(user.Id, user.UserName, force: false, answered);

    protected override void CallUnlink(Constants.Callback answered) => Server.UnlinkGooglePlayAccount(answered);
}

/*
 * Plays the social network without a connection, taking its users from LocalIdentity and the
 * signed-in one from IdentityChooser. Init, Get and DownloadPicture answer before they return,
 * while LogIn answers when the chooser's window closes.
 */
namespace Tarvimex.Game.Player.SocialsLowLevel.StandIns;

/// <summary>Stands in for the social network. Its users are the local identities, and all of them are friends.</summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    private readonly IdentityChooser _chooser = new("socialNetwork", "socialNetworkStandIn");

    /// <summary>While this is off, the set-up and every request fail.</summary>
    public bool IsAvailable { get; set; } = true;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// A remembered choice counts only after a successful Init, so a player who chose earlier is
    /// signed in as soon as the set-up is done.
    /// </summary>
    public string? UserId => IsInitialized && _chooser.Chosen is { } user ? _chooser.IdOf(user) : null;

    public void Init(Action done)
    {
        IsInitialized = IsAvailable;
        done();
    }

    public void LogIn(IReadOnlyList<string> permissions, Action<FacebookLogInResult> done) =>
        _chooser.Show(hasChosen => done(hasChosen ? FacebookLogInResult.LoggedIn : FacebookLogInResult.Canceled));

    public void LogOut() => _chooser.Forget();

    /// <summary>
    /// The query is cut off before matching, so "/me?fields=id" is answered as "/me" with the full
    /// profile, whatever fields it names.
    /// </summary>
    public void Get(string path, Action<JsonObject?> answered) =>
        answered(IsAvailable && _chooser.Chosen is { } user ? Answer(path.Split('?')[0], user) : null);

    public void DownloadPicture(string url, Action<Sprite?> done) => done(Art.Get(url));

    /// <summary>
    /// The user is left out of their own friends: six identities give five entries. An unknown
    /// resource answers null, like a failed request.
    /// </summary>
    private JsonObject? Answer(string resource, LocalIdentity user) => resource switch
    {
        "/me" => Profile(user),
        "/me/friends" => new() { ["data"] = new JsonArray([.. LocalIdentity.All.Except([user]).Select(Profile)]) },
        _ => null,
    };

    private JsonObject Profile(LocalIdentity identity) => new()
    {
        ["id"] = _chooser.IdOf(identity),
        ["first_name"] = identity.FirstName,
        ["last_name"] = identity.LastName,
        ["picture"] = new JsonObject { ["data"] = new JsonObject { ["url"] = identity.Picture } },
    };
}

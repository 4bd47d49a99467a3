/*
 * Puts the social network package behind static calls that answer through callbacks. Init has to
 * succeed before LogIn, and a user has to be signed in before UserId, UserInfo or GetFriends is
 * used, or they throw. A sign-in is reported as LoggedIn only after the profile request and then
 * the photo download have answered. Whether somebody is signed in is read from the package each
 * time, while the profile and the friends' photos are kept in Caches, which belongs to the running
 * application.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.SocialsLowLevel;

public enum FacebookLogInResult
{
    LoggedIn,
    Canceled,
    Error,
}

/// <summary>The social network as the game uses it: sign-in, the user's profile, and their friends with photos.</summary>
public static class Facebook
{
    private const string ProfilePath = "/me?fields=id,first_name,last_name,email,picture.width(128).height(128)";
    private const string FriendsPath = "/me/friends?fields=id,first_name,picture.width(128).height(128)&limit=100";
    private const double SignOutPollSeconds = 0.1;

    private static readonly string[] Perms = ["public_profile", "email", "user_friends"];

    public static bool IsLoggedIn => Package.UserId is not null;

    public static string UserId => Package.UserId ?? throw NotLoggedIn();

    /// <summary>
    /// FetchProfile fills this object in place, so between the package's sign-in and the profile's
    /// answer it still holds blank or earlier values.
    /// </summary>
    public static FacebookUserInfo UserInfo => IsLoggedIn ? Cache.Profile : throw NotLoggedIn();

    private static ISocialNetwork Package => GameController.Instance.SocialNetwork;

    private static Caches Cache => Application.Current.State<Caches>();

    public static void Init(Action<bool> callback)
    {
        // A network that is set up already calls back before Init returns. Otherwise the package's
        // answer carries no result, so success is read from IsInitialized afterwards.
        if (Package.IsInitialized)
            callback(true);
        else
            Package.Init(() => callback(Package.IsInitialized));
    }

    /// <param name="silent">Shows no screen, and so fails unless a user is signed in already.</param>
    public static void LogIn(Action<FacebookLogInResult> callback, bool silent)
    {
        if (!Package.IsInitialized)
            throw new InvalidOperationException("Facebook: has not been initialized yet");

        // A user who is signed in already sees no screen, but the profile is still fetched anew,
        // so even a silent call can end in Error.
        if (IsLoggedIn)
            FetchProfile(callback);
        else if (silent)
            callback(FacebookLogInResult.Error);
        else
            Package.LogIn(Perms, Answered);

        void Answered(FacebookLogInResult result)
        {
            Log.Info($"Facebook: LogIn: {result}");
            // The package's word is not enough: LoggedIn without a user id becomes Error, because
            // UserId and UserInfo would throw for the caller.
            if (result != FacebookLogInResult.LoggedIn)
                callback(result);
            else if (IsLoggedIn)
                FetchProfile(callback);
            else
                callback(FacebookLogInResult.Error);
        }
    }

    /// <summary>Gives the ids of the first hundred friends, or none on failure. Their photos may arrive later.</summary>
    public static void GetFriends(Action<List<string>?> callback)
    {
        if (!IsLoggedIn)
            throw new InvalidOperationException("FBController: has not logged in");

        Package.Get(FriendsPath, answer => callback(answer is null ? null : TakeFriends(answer)));
    }

    /// <summary>
    /// Null covers an unknown id, a photo still on its way and one that failed to download.
    /// </summary>
    public static Sprite? GetFriendPhoto(string id) => Cache.FriendsPhotos.GetValueOrDefault(id);

    public static void LogOut(Action<bool>? callback = null)
    {
        // The package may go on showing the user for a while after LogOut, so the callback waits
        // until UserId is gone, looking every 0.1 seconds.
        if (callback is not null)
            Stage.Current.Root.StartRoutine(AwaitSignOut(callback));
        Package.LogOut();
        // Only the photos are dropped. The profile keeps its values, but UserInfo throws until
        // someone is signed in again.
        Cache.FriendsPhotos.Clear();
    }

    private static InvalidOperationException NotLoggedIn() => new("Facebook: has not logged in");

    private static IEnumerator<Wait> AwaitSignOut(Action<bool> callback)
    {
        while (IsLoggedIn)
            yield return Wait.Seconds(SignOutPollSeconds);
        callback(true);
    }

    private static void FetchProfile(Action<FacebookLogInResult> callback) => Package.Get(ProfilePath, profile =>
    {
        if (profile is null)
        {
            Log.Info("Facebook: the profile could not be fetched");
            callback(FacebookLogInResult.Error);
            return;
        }

        Cache.Profile.Take(profile);
        DownloadPhoto(profile, photo =>
        {
            // A failed download keeps the photo there was and still counts as a sign-in; only a
            // missing profile is an Error.
            Cache.Profile.Photo = photo ?? Cache.Profile.Photo;
            callback(FacebookLogInResult.LoggedIn);
        });
    });

    private static List<string>? TakeFriends(JsonObject answer)
    {
        // Cleared before the answer is checked, so an answer without a "data" array empties the
        // photos as well as giving null.
        Cache.FriendsPhotos.Clear();
        if (answer["data"] is not JsonArray friends)
            return null;

        List<string> ids = [];
        foreach (var friend in friends.OfType<JsonObject>())
        {
            // Entries without a text id and repeated ids are skipped and the order is kept: 7, 7,
            // 9 gives 7, 9.
            if (friend["id"].Text() is not { } id || ids.Contains(id))
                continue;

            ids.Add(id);
            // The ids are returned without waiting for these downloads, so the photos fill the
            // cache one by one, each under its own id.
            DownloadPhoto(friend, photo =>
            {
                if (photo is not null)
                    Cache.FriendsPhotos.TryAdd(id, photo);
            });
        }

        return ids;
    }

    private static void DownloadPhoto(JsonObject user, Action<Sprite?> done)
    {
        if (user["picture"]?["data"]?["url"].Text() is { } url)
            Package.DownloadPicture(url, done);
        else
            done(null);
    }

    private sealed class Caches
    {
        public FacebookUserInfo Profile { get; } = new();

        public Dictionary<string, Sprite> FriendsPhotos { get; } = [];
    }
}

namespace Tarvimex.Game.Player.SocialsLowLevel;

/// <summary>A social network's sign-in package. It keeps its own signed-in state, and answers on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>None while nobody is signed in.</summary>
    string? UserId { get; }

    /// <summary><see cref="IsInitialized"/> tells afterwards whether it worked.</summary>
    void Init(Action done);

    void LogIn(IReadOnlyList<string> permissions, Action<FacebookLogInResult> done);

    /// <summary>May take a while to show in <see cref="UserId"/>.</summary>
    void LogOut();

    /// <summary>A graph request. A failed one answers with nothing.</summary>
    void Get(string path, Action<JsonObject?> answered);

    void DownloadPicture(string url, Action<Sprite?> done);
}

namespace Tarvimex.Game.Player.SocialsLowLevel;

/// <summary>A games platform's sign-in package. It keeps its own signed-in state, and answers on the main thread.</summary>
public interface IGamesService
{
    /// <summary>None while nobody is authenticated.</summary>
    SocialInfo? User { get; }

    /// <summary>Comes once, before anything else.</summary>
    void Activate();

    /// <summary>May show its choice of accounts.</summary>
    void Authenticate(Action<bool> done);

    void SignOut();
}

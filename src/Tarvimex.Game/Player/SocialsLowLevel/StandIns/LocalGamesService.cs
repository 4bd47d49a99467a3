namespace Tarvimex.Game.Player.SocialsLowLevel.StandIns;

/// <summary>Stands in for the games platform's sign-in, with the local identities as its accounts.</summary>
public sealed class LocalGamesService : IGamesService
{
    private readonly IdentityChooser _chooser = new("gamesService", "gamesServiceStandIn");
    private bool _isActive;

    public SocialInfo? User => _isActive && _chooser.Chosen is { } user ? new SocialInfo(_chooser.IdOf(user), user.Name) : null;

    public void Activate() => _isActive = true;

    public void Authenticate(Action<bool> done) => _chooser.Show(done);

    public void SignOut() => _chooser.Forget();
}

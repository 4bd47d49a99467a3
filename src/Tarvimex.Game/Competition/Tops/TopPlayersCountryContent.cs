using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.Tops;

/// <summary>The top of those who fly the player's flag.</summary>
public sealed class TopPlayersCountryContent() : TopPlayersPage(left: 0)
{
    protected override bool OffersWatching => false;

    protected override void Fetch(JSTP.Constants.Callback callback) => ConnectionController.Instance.GetCountryTop(callback);
}

/*
 * Joins a league banner to the list of players, so that a fetch asks for the league the banner
 * holds at that moment.
 */
using Tarvimex.Game.Competition.Leagues;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Competition.Tops;

/// <summary>The top of whichever league the banner beside it shows.</summary>
public sealed class TopPlayersGlobalContent : TopPlayersPage
{
    private const float BannerWidth = 440;

    private readonly LeagueBannerController _leagueBannerController;

    /// <summary>
    /// The list begins 464 from the left: the banner's 440 and a gap of 24.
    /// </summary>
    public TopPlayersGlobalContent()
        : base(left: BannerWidth + 24)
    {
        var banner = Add(new LeagueBannerView().Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left).Sized(BannerWidth, 0));
        _leagueBannerController = new LeagueBannerController(banner);
    }

    protected override bool OffersWatching => true;

    protected override void Fetch(JSTP.Constants.Callback callback) =>
        ConnectionController.Instance.GetLeagueInfo((int)_leagueBannerController.CurrentLeague, callback);

    /// <summary>
    /// Each showing starts again from this league, with Replace given to the banner for the answers
    /// it brings.
    /// </summary>
    protected override void OnShown() => _leagueBannerController.Init(League.Sapion, Replace);
}

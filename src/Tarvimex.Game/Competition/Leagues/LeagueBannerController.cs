using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Competition.Leagues;

/// <summary>Asks for the league that the banner is to show. The same answer carries that league's top, which goes to the owner.</summary>
public sealed class LeagueBannerController(LeagueBannerView view)
{
    private Action<JsonObject>? _onGotLeagueInfo;

    public League CurrentLeague { get; private set; } = League.Sapion;

    public void Init(League league, Action<JsonObject> onGotLeagueInfo)
    {
        (_onGotLeagueInfo, CurrentLeague) = (onGotLeagueInfo, league);
        SetLeagueInfo(league);
    }

    public void SetLeagueInfo(League league) =>
        ConnectionController.Instance.GetLeagueInfo((int)league, Reply.To("GetLeagueInfo", answer => Show(answer.RequiredObject())));

    private void Show(JsonObject info)
    {
        if (!view.IsShown)
            return;

        var model = LeagueBannerModel.Parse(info);
        CurrentLeague = model.League;
        view.Init(model, SetLeagueInfo);
        _onGotLeagueInfo?.Invoke(info);
    }
}

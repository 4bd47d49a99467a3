using Tarvimex.Game.App;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Search;

/// <summary>A demo has no home to go to, so its fight scene searches for the next duel itself.</summary>
public sealed class DemoFightController : Node
{
    private readonly SearchingCloud _searchCloud = new(cancellable: false);

    public DemoFightController() => Add(_searchCloud);

    public void StartSearch() => FightServerConnectionController.Instance.RematchResponse(false, (_, error) =>
    {
        if (error is not null)
            Log.Info($"RematchResponse failed!: {error}");
        ConnectionController.Instance.StartOpponentSearch((int)MatchType.Duel, SearchAnsweredHandler);
    });

    public void StopSearch()
    {
        if (_searchCloud.Active)
            _searchCloud.PopOut(() => _searchCloud.Active = false);
    }

    private void SearchAnsweredHandler(JsonArray? answer, JSTP.Error? error)
    {
        if (error is not null)
        {
            Log.Info($"StartOpponentSearch error: {error}");
            return;
        }

        if (IsDestroyed)
            return;

        GameController.Instance.SearchComponent.SilentCounter = 0;
        _searchCloud.SetSearchingText("searchingDuelGame");
        _searchCloud.PopIn();
    }
}

using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Search;

/// <summary>The state of the search for opponents, as the server last reported it.</summary>
public sealed class SearchComponent
{
    public SearchComponent(GameController game)
    {
        ConnectionController.Instance.OnSearchStatusEvent += SearchStatusHandler;
        game.OnApplicationPaused += ApplicationPausedHandler;
        MusicManager.Instance.IsSearching = IsSearching;
    }

    public event Action<SearchStatus>? SearchStatusChangedEvent;

    public SearchStatus SearchStatus { get; set; }

    /// <summary>The seconds that the search has run, kept here while no cloud is counting them.</summary>
    public int SilentCounter { get; set; }

    public bool IsSearching() => SearchStatus != SearchStatus.None;

    /// <summary>A search ends with the session it ran in; whoever shows one is told.</summary>
    public void Forget()
    {
        var wasSearching = IsSearching();
        (SearchStatus, SilentCounter) = (SearchStatus.None, 0);
        if (wasSearching)
            SearchStatusChangedEvent?.Invoke(SearchStatus);
    }

    private void SearchStatusHandler(JsonArray args)
    {
        (SearchStatus, SilentCounter) = ((SearchStatus)args.At(0).Int(), 0);
        SearchStatusChangedEvent?.Invoke(SearchStatus);
        Log.Info($"SEARCH_STATUS_CHANGED: {SearchStatus}");
    }

    // A pause signs out, which ends the search. Nobody is told, as the way back builds the scene anew.
    private void ApplicationPausedHandler(bool pause) => SearchStatus = SearchStatus.None;
}

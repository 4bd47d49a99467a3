/*
 * Ties the main scene's play button and searching cloud to the search that the server runs.
 * Starting and cancelling only send requests; the screen follows SearchComponent's status event,
 * whose handler sets the caption, the music and the bonus button and has SwitchTo trade one
 * control for the other. A scene that starts during a search passes the current status through the
 * same handler. The subscription made on creation is undone on destruction, because the component
 * belongs to the game and not to this scene.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Search;

/// <summary>Starts and cancels searches. The play button and the cloud change places only when the server reports it.</summary>
public sealed class SearchMatchController(MainSceneController main) : Behaviour
{
    private readonly GameController _game = GameController.Instance;
    private readonly ActionButton _playButton = main.View.Play;
    private readonly SearchingCloud _searchingCloud = main.View.SearchingCloud;
    /// <summary>
    /// The control that is to stand on screen once any running switch has ended. It begins as the
    /// play button, because the cloud is built hidden.
    /// </summary>
    private Node _wanted = main.View.Play;
    private bool _isSwitching;

    public void Play() => main.CreateCanvas(PlayMatchWindowController.TemplateName);

    /// <param name="searchStarted">Hears whether the server accepted the search.</param>
    public void StartOpponentSearching(MatchType matchType, Action<bool> searchStarted)
    {
        // A member who doesn't lead the party is refused here, without a call to the server, so
        // the callback runs before this method returns.
        if (matchType == MatchType.Group && !_game.PartyComponent.AmIPartyLeader())
        {
            searchStarted(false);
            return;
        }

        ConnectionController.Instance.StartOpponentSearch((int)matchType, (_, error) =>
        {
            if (error is not null)
                StartSearchError(error);
            searchStarted(error is null);
        });
    }

    protected override void OnCreated()
    {
        // SwitchTo disables the button while it shrinks, which would otherwise grey it on its way
        // out.
        _playButton.GreysWhenDisabled = false;
        _playButton.Clicked += Play;
        _searchingCloud.Clicked += CancelSearching;
        _game.SearchComponent.SearchStatusChangedEvent += SearchStatusChangedHandler;
    }

    protected override void OnStarted()
    {
        if (_game.SearchComponent.IsSearching())
        {
            // No event will come for a search already under way, so its status is handed over
            // directly; menu music and the daily window are then skipped.
            SearchStatusChangedHandler(_game.SearchComponent.SearchStatus);
            return;
        }

        MusicManager.Instance.MenuMusic();
        if (_game.DailyFightComponent.ReturningFromDaily)
            Play();
    }

    protected override void OnDestroyed() => _game.SearchComponent.SearchStatusChangedEvent -= SearchStatusChangedHandler;

    private static void StartSearchError(JSTP.Error error)
    {
        Log.Info($"StartOpponentSearch error: {error}");
        if (error.Code == JSTP.ServerErrorCodes.NO_ENERGY)
            NoEnergyOffer.Show(price: error.Data.Object()?["price"]);
    }

    private void CancelSearching()
    {
        if (!_game.PartyComponent.AmIPartyLeader())
            return;

        Analytics.Report("MainFightSearchCancel", ("Timer", _searchingCloud.GetTimerValue()));
        // Success needs no handling here, as the play button returns when the status None arrives.
        ConnectionController.Instance.StopOpponentSearch((_, error) =>
        {
            if (error is not null)
                Log.Info($"CancelOpponentSearching failed: {error}");
        });
    }

    private void SearchStatusChangedHandler(SearchStatus status)
    {
        switch (status)
        {
            case SearchStatus.Solo:
                StartSearchHandler("searchingDuelGame");
                break;
            case SearchStatus.GroupWithParty or SearchStatus.GroupNoParty:
                StartSearchHandler("searchingGroupGame");
                break;
            case SearchStatus.None:
                CancelSearchHandler();
                break;
        }
    }

    private void StartSearchHandler(string captionKey)
    {
        // Set for each search status, so a change from a duel to a group search renews the caption
        // even though SwitchTo finds the cloud already wanted.
        _searchingCloud.SetSearchingText(captionKey);
        SwitchTo(_searchingCloud);
        main.Bonuses.HideBonusButton();
        MusicManager.Instance.StopMenuMusic();
        MusicManager.Instance.BattleMusic();
    }

    private void CancelSearchHandler()
    {
        SwitchTo(_playButton);
        if (main.BonusIsReadyToBeShown)
            main.Bonuses.ShowBonusButton();

        MusicManager.Instance.StopBattleMusic();
        MusicManager.Instance.MenuMusic();
    }

    // A status that comes while one of the two is shrinking only changes which of them pops in afterwards.
    private void SwitchTo(Node wanted)
    {
        var shown = _wanted;
        _wanted = wanted;
        // With no switch running, the previous wanted control is the one on screen, so wanting it
        // again needs no animation.
        if (_isSwitching || shown == wanted)
            return;

        (_isSwitching, shown.Interactable) = (true, false);
        // The callback reads the field, not the argument. If None arrives while the play button
        // shrinks for the cloud, the field points back to the button, which is then enabled and
        // popped in again, and the cloud never shows.
        shown.PopOut(() =>
        {
            (_isSwitching, shown.Active, _wanted.Interactable) = (false, false, true);
            _wanted.PopIn();
        });
    }
}

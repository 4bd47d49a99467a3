using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Network;

/// <summary>Follows one server at a time, and tells the player when its answers are late or its connection is lost.</summary>
public sealed class ConnectionComponent
{
    private readonly MainThreadQueue _mainThread = Application.Current.MainThread;
    private IConnectionHealth _currentConnectionHealth;
    private InternetConnectionProblem? _internetConnectionProblemSign;
    private DialogBox? _reconectDialogBox;
    private uint _waitingCounter;
    private bool _handlesDisconnects;
    private bool _isLost;

    public ConnectionComponent(IConnectionHealth health)
    {
        Follow(_currentConnectionHealth = health);

        // The dialog stands on the scene's canvas. A scene that was fading in when the connection was lost takes it away,
        // and nothing else would tell the player.
        SceneLoader.OnSceneLoadedEvent += _ =>
        {
            if (_isLost && _handlesDisconnects)
                OfferToReconnect();
        };
    }

    public void ChangeConnetionHealth(IConnectionHealth health)
    {
        if (health == _currentConnectionHealth)
            return;

        Leave(_currentConnectionHealth);
        Follow(_currentConnectionHealth = health);
        ResetConnectionProblemHandling();
    }

    public void EnableDisconnectHandling() => _handlesDisconnects = true;

    public void DisableDisconnectHandling()
    {
        _reconectDialogBox?.Node.Destroy();
        (_reconectDialogBox, _handlesDisconnects, _isLost) = (null, false, false);
    }

    public void ResetConnectionProblemHandling()
    {
        _internetConnectionProblemSign?.Destroy();
        (_internetConnectionProblemSign, _waitingCounter) = (null, 0);
    }

    private void Follow(IConnectionHealth health)
    {
        health.ConnectionProblemOccured += ProblemOccuredHandler;
        health.ConnectionProblemSolved += ProblemSolvedHandler;
        health.Disconnected += DisconnectedHandler;
    }

    private void Leave(IConnectionHealth health)
    {
        health.ConnectionProblemOccured -= ProblemOccuredHandler;
        health.ConnectionProblemSolved -= ProblemSolvedHandler;
        health.Disconnected -= DisconnectedHandler;
    }

    private void ProblemOccuredHandler() => _mainThread.Post(() =>
    {
        if (++_waitingCounter == 1)
            _internetConnectionProblemSign = UICanvas.Find()?.Add(new InternetConnectionProblem());
    });

    // Posted although it comes on the main thread, so that it cannot overtake the problem that it solves.
    private void ProblemSolvedHandler() => _mainThread.Post(() =>
    {
        if (_waitingCounter > 0 && --_waitingCounter == 0)
            ResetConnectionProblemHandling();
    });

    private void DisconnectedHandler()
    {
        if (!_handlesDisconnects || PauseState.Instance.IsConnectionSuspended)
            return;

        ResetConnectionProblemHandling();
        InteractionBlocker.Instance.UnblockCall();
        InteractionBlocker.Instance.UnblockHard();
        ReconnectingBlocker.Instance.StopAnimation();
        _isLost = true;
        OfferToReconnect();
    }

    private void OfferToReconnect()
    {
        if (_reconectDialogBox is not { IsDestroyed: false })
            _reconectDialogBox = Prompt.Show("connectionError", "connectionRefused", "reconnect", Reconnect);
    }

    private void Reconnect()
    {
        (_reconectDialogBox, _isLost) = (null, false);
        ChangeConnetionHealth(ConnectionController.Instance);
        GameController.Instance.StartLoading();
    }
}

using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.Player.Linking;

/// <summary>One try at binding the account. It keeps the connection through a pause while it lasts, and ends exactly once.</summary>
public sealed class LinkAttempt
{
    private readonly Action<bool> _ended;

    public LinkAttempt(Action<bool> ended)
    {
        _ended = ended;
        GameController.Instance.KeepConnectionOnPause = true;
        SceneLoader.OnSceneLoadedEvent += Abandon;
    }

    public bool HasEnded { get; private set; }

    public void End(bool isLinked)
    {
        if (HasEnded)
            return;

        HasEnded = true;
        SceneLoader.OnSceneLoadedEvent -= Abandon;
        GameController.Instance.KeepConnectionOnPause = false;
        _ended(isLinked);
    }

    // The dialog or the merge window that it waited for has gone with the scene, and a reload has dropped the call.
    private void Abandon(string newScene) => End(false);
}

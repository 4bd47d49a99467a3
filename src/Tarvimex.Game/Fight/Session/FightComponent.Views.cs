using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

// How the session reaches the screen: the fight scene comes and goes, so what it is to show may have to wait for it.
public sealed partial class FightComponent
{
    private readonly Queue<Action<IFightView>> _actionsToDoAfterLoadingFight = new();
    private IFightView? _view;

    /// <summary>The player went home; a last word from that fight must not bring its scene back.</summary>
    private bool _hasLeft;

    /// <summary>None without a fight scene, and none while it fades out to give way to the map or to a new one.</summary>
    public IFightView? FightSceneController =>
        _view is { IsDestroyed: false } && LevelChanger.Instance.Destination is not (KVScene.Map or KVScene.Fight) ? _view : null;

    public void BeginRound(RoundType round)
    {
        Log.Info($"BeginRound: {round}");
        ReconnectingBlocker.Instance.StopAnimation();
        (Round, _hasLeft) = (round, false);
        if (round != RoundType.Map)
        {
            FightSceneControllerJob(view => view.SetRoundOfType(round));
            return;
        }

        _actionsToDoAfterLoadingFight.Clear();
        if (SceneLoader.CurrentScene == KVScene.Map)
            MapUpdateQuestion?.Invoke();
        else
            SceneLoader.LoadScene(KVScene.Map);
    }

    public void SetDeadline(long deadline)
    {
        TimerEnd = deadline;
        FightSceneControllerJob(view => view.SetCountdown());
    }

    /// <summary>Runs <paramref name="action"/> on the fight scene: now, or once that scene has been loaded for it.</summary>
    public void FightSceneControllerJob(Action<IFightView> action)
    {
        Log.Info("FightSceneControllerJob");
        if (FightSceneController is { } view)
        {
            action(view);
        }
        else if (!_hasLeft)
        {
            _actionsToDoAfterLoadingFight.Enqueue(action);
            SceneLoader.LoadScene(KVScene.Fight);
        }
    }

    /// <summary>A new fight scene, with both sides built, reports for the jobs that have waited for it.</summary>
    public void CheckUndoneJob(IFightView view)
    {
        _view = view;
        while (_actionsToDoAfterLoadingFight.TryDequeue(out var action))
            action(view);
    }

    // On the root, because the wait may span a change of scene.
    private static void ActionWithDelay(Action action, double delay) => Stage.Current.Root.After(delay, action);
}

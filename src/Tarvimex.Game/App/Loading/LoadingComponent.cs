/*
 * Runs the start-up steps in order on a LoadingRun, a node of the stage that is replaced whenever
 * loading starts over. Run shows the loading scene and then calls Begin, which lists the steps; a
 * lost connection or unreadable tables ask the player and begin again from the first step in the
 * same scene. EndLoading drops the run and hands control to the caller's callback.
 */
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.App.Loading;

/// <summary>The start-up sequence: connect, refresh the data files, install the art, read the tables.</summary>
public sealed class LoadingComponent(GameConfiguration configuration)
{
    private LoadingRun? _run;

    public bool IsRunning => _run is not null;

    public void Run(Action callback)
    {
        var run = Restart();
        SceneLoader.LoadScene<LoadingSceneController>(KVScene.Loading, SceneLoaded, waitForNewSceneToCompleteFade: true);

        void SceneLoaded(LoadingSceneController? scene)
        {
            // Another call of Run may have replaced this run while the scene was loading;
            // beginning it then would set two sequences going.
            if (run.IsDestroyed)
                return;

            MusicManager.Instance.LoadingMusic();
            Begin(run, scene!, callback);
        }
    }

    private static void InitPushNotifications()
    {
        Log.Info("LoadingComponent: InitPushNotifications");
        if (GameController.Instance.PushNotificationComponent is { IsWanted: true } push)
            push.Init();
    }

    /// <summary>
    /// Destroys the old run before adding the new one, so that at most one is current.
    /// </summary>
    private LoadingRun Restart()
    {
        _run?.Destroy();
        return _run = Stage.Current.Root.Add(new LoadingRun());
    }

    /// <summary>
    /// The order matters: the map is loaded once the art is in place, and the tables are read after
    /// the update check has dealt with their files.
    /// </summary>
    private void Begin(LoadingRun run, LoadingSceneController scene, Action callback) => run.Begin(
        () => run.Attach(new ServerConnector(run, configuration, DisconnectedHandler(scene, callback))).ConnectToServer(),
        new UpdateCheck(run, configuration).CheckForUpdates,
        new AssetBundlesCheck(run, configuration, scene).CheckForAssetBundles,
        run.Instant(AssetsLoader.Instance.LoadMap),
        () => LoadGameInfo(run, scene, callback),
        run.Instant(InitPushNotifications),
        () => EndLoading(callback));

    private Action DisconnectedHandler(LoadingSceneController scene, Action callback) => () =>
    {
        // The question belongs to the new run, and the button begins that same run.
        var next = Restart();
        next.Ask("connectionError", "connectionRefused", "reconnect", () => Begin(next, scene, callback));
    };

    private void LoadGameInfo(LoadingRun run, LoadingSceneController scene, Action callback)
    {
        // A failed read has also deleted the data files, so reading again would not help: the
        // sequence restarts to fetch them.
        if (GameInfo.TryLoadGameInfo())
            run.NextStep();
        else
            run.Ask("connectionError", "serverIsDown", "tryAgain", () => Begin(Restart(), scene, callback));
    }

    private void EndLoading(Action callback)
    {
        // Cleared before the callback, which therefore sees IsRunning as false and may call Run
        // again.
        _run?.Destroy();
        _run = null;

        // The tables and the art's indexes, read just now, last; moving them out of the young heap here, behind the loading
        // screen, spares the first windows the collection that would.
        GC.Collect();
        callback();
    }
}

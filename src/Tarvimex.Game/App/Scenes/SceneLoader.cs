using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Scenes;

/// <summary>
/// Switches scenes behind a fade and remembers where the player came from. A scene that needs the art waits, while the art
/// is being installed again, until it is there.
/// </summary>
public static partial class SceneLoader
{
    /// <summary>Raised after every load, with the scene's name.</summary>
    public static event Action<string>? OnSceneLoadedEvent
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    /// <summary>The scene last asked for, which is not on screen until the fade-out has ended.</summary>
    public static KVScene CurrentScene => State.Current;

    public static KVScene PreviousScene => State.Previous;

    private static Switches State => Application.Current.State<Switches>();

    /// <param name="lastBreath">Runs when the screen is dark, right before the old scene goes.</param>
    public static void LoadScene(KVScene scene, Action? lastBreath = null)
    {
        Log.Info($"LoadScene: {scene.Name()}");
        if (WaitsForArt(scene, () => LoadScene(scene, lastBreath)))
            return;

        Switch(scene, lastBreath, () => LevelChanger.Instance.InitialLevelFade(null));
    }

    /// <summary>Also hands over the new scene's controller: at once, or when the scene has faded in.</summary>
    public static void LoadScene<TController>(
        KVScene scene, Action<TController?> sceneLoaded, bool waitForNewSceneToCompleteFade, Action? lastBreath = null)
        where TController : class
    {
        if (WaitsForArt(scene, () => LoadScene(scene, sceneLoaded, waitForNewSceneToCompleteFade, lastBreath)))
            return;

        Switch(scene, lastBreath, () =>
        {
            if (!waitForNewSceneToCompleteFade)
                HandOver();
            LevelChanger.Instance.InitialLevelFade(waitForNewSceneToCompleteFade ? HandOver : null);
        });

        void HandOver()
        {
            SceneBuild.Instance.Finish();
            sceneLoaded(FindSceneController<TController>(Stage.Current.Scene));
        }
    }

    /// <summary>Loads a scene even if it is the current one, and leaves the current and the previous scene as they are.</summary>
    public static void LoadSceneAnyway(KVScene scene, Action? onSceneLoaded = null, Action? lastBreath = null)
    {
        Log.Info($"LoadSceneAnyway: {scene.Name()}");
        if (WaitsForArt(scene, () => LoadSceneAnyway(scene, onSceneLoaded, lastBreath)))
            return;

        State.Completions.Add((scene, Complete));
        if (!Stage.Current.IsLoadingScene)
            LevelChanger.Instance.FadeToLevel(scene, lastBreath);

        void Complete()
        {
            LevelChanger.Instance.InitialLevelFade(null);
            if (onSceneLoaded is not null)
                SceneBuild.Instance.Finish();
            onSceneLoaded?.Invoke();
        }
    }

    public static TController? FindSceneController<TController>(Node scene) where TController : class =>
        scene.Children.Select(root => root.Get<TController>()).FirstOrDefault(controller => controller is not null);

    /// <summary>The fader calls this once the screen is dark.</summary>
    internal static void Replace(KVScene scene)
    {
        State.AfterRepair = null;
        if (NeedsArt(scene) && AssetsLoader.Instance.DamageFound)
        {
            Log.Info($"{scene.Name()} waits for the art.");
            WaitForArt(scene, FindCompletions(scene));
            return;
        }

        try
        {
            Stage.Current.LoadScene(scene.Name(), SceneCatalog.Instance[scene], UICanvas.Build);
        }
        catch (ArtUnderRepairException e)
        {
            Log.Info($"{scene.Name()} waits for the art: {e.Message}");
            WaitForArt(scene, FindCompletions(scene));
            return;
        }
        catch
        {
            // The crash dialog needs a canvas to stand on, and light to be seen by.
            State.Completions.Clear();
            Stage.Current.Scene.Add(UICanvas.Build());
            LevelChanger.Instance.InitialLevelFade(null);
            throw;
        }

        // What the build read may have found the art damaged, in which case it built on pictures that were not there.
        var completions = FindCompletions(scene);
        if (NeedsArt(scene) && AssetsLoader.Instance.DamageFound)
        {
            WaitForArt(scene, completions);
            return;
        }

        State.Built = (scene, completions);
        Log.Info($"Scene loaded: {scene.Name()}");
        State.SceneLoaded?.Invoke(scene.Name());
        InteractionBlocker.Instance.UnblockHard();
        completions.ForEach(completion => completion.Run());
    }

    // A request that a later one overtook never gets its scene, so its completion must not run on this one.
    private static List<(KVScene Scene, Action Run)> FindCompletions(KVScene scene)
    {
        var completions = State.Completions.FindAll(completion => completion.Scene == scene);
        State.Completions.RemoveAll(completion => completion.Scene == scene || completion.Scene != LevelChanger.Instance.Destination);
        return completions;
    }

    private static void Switch(KVScene scene, Action? lastBreath, Action completion)
    {
        var isCurrent = scene == State.Current;
        if (isCurrent && scene is not (KVScene.MainScene or KVScene.Loading))
            return;

        State.Completions.Add((scene, completion));
        if (isCurrent && Stage.Current.IsLoadingScene)
            return;

        if (!isCurrent)
            (State.Previous, State.Current) = (State.Current, scene);
        LevelChanger.Instance.FadeToLevel(scene, lastBreath);
    }

    private sealed class Switches
    {
        public KVScene Current { get; set; }

        public KVScene Previous { get; set; }

        public List<(KVScene Scene, Action Run)> Completions { get; } = [];

        public Action<string>? SceneLoaded { get; set; }

        /// <summary>The last scene built, with what ran once it was: to run again if it has to be built anew.</summary>
        public (KVScene Scene, List<(KVScene Scene, Action Run)> Completions)? Built { get; set; }

        /// <summary>The latest request for a scene that waits for the art, to make once it is installed.</summary>
        public Action? AfterRepair { get; set; }

        public bool Subscribed { get; set; }
    }
}

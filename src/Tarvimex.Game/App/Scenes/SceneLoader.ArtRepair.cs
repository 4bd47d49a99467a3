using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.App.Scenes;

// While damaged art is installed again, a scene that needs it is not built on what is missing: it waits, under the curtain,
// for the install to end. The loading that does the install needs no art of the install, and so it overtakes the wait.
public static partial class SceneLoader
{
    internal static bool NeedsArt(KVScene scene) => scene != KVScene.Loading;

    /// <summary>For a scene whose build found its art under repair: it waits, unless another is on its way.</summary>
    internal static void WaitForArt()
    {
        var scene = State.Current;
        if (NeedsArt(scene) && AssetsLoader.Instance.DamageFound && LevelChanger.Instance.Destination is null)
            WaitForArt(scene, State.Built is { } built && built.Scene == scene ? built.Completions : []);
    }

    private static bool WaitsForArt(KVScene scene, Action request)
    {
        if (!NeedsArt(scene) || !AssetsLoader.Instance.DamageFound)
            return false;

        Log.Info($"{scene.Name()} waits for the art.");
        AfterRepair(request);
        return true;
    }

    // What the scene had built goes, lest it be seen or touched without its art; what ran once it was built runs again.
    private static void WaitForArt(KVScene scene, List<(KVScene Scene, Action Run)> completions)
    {
        SceneBuild.Instance.Abandon();
        LevelChanger.Instance.Cover();
        Stage.Current.LoadScene(scene.Name(), UICanvas.Build);
        State.Built = null;
        AfterRepair(() =>
        {
            State.Completions.AddRange(completions is [] ? [(scene, () => LevelChanger.Instance.InitialLevelFade(null))] : completions);
            LevelChanger.Instance.FadeToLevel(scene, null);
        });
    }

    private static void AfterRepair(Action request)
    {
        State.AfterRepair = request;
        if (State.Subscribed)
            return;

        State.Subscribed = true;
        AssetsLoader.Instance.ArtInstalled += () =>
        {
            var request = State.AfterRepair;
            State.AfterRepair = null;
            request?.Invoke();
        };
    }
}

/*
 * Compares the version recorded in the settings with the one the server names, and either moves
 * the loading run on or replaces the art. A replacement first uninstalls everything, then tries
 * the bundles on the device if the server's answer asks for that, and otherwise downloads them.
 * Both ways end in Installed, which records the version and starts the next step.
 */
using System.Text.Json;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.App.Loading;

/// <summary>
/// Makes sure that the server's version of the art is installed. A version counts only once all of it is in place and every
/// bundle of it opens; art that does not is installed again.
/// </summary>
public sealed class AssetBundlesCheck(LoadingRun run, GameConfiguration configuration, LoadingSceneController scene)
{
    public const string VersionSetting = "AssetBundlesVersion";

    private readonly SettingsStore _settings = Application.Current.Settings;

    public void CheckForAssetBundles()
    {
        Log.Info("LoadingComponent: CheckForAssetBundles");
        ConnectionController.Instance.GetAssetBundlesVersion(run.Expecting(VersionReceived, retry: CheckForAssetBundles));
    }

    private bool VersionReceived(JsonObject answer)
    {
        // An answer without a text version is turned down here, before anything installed is
        // touched.
        if (answer["server"]?.GetValueKind() != JsonValueKind.String)
            return false;

        var (installed, version) = (_settings.GetString(VersionSetting), answer["server"]!.GetValue<string>());
        // Any difference counts, not just a higher version, so the server can also send players
        // back to older art. The folders are looked for before the bundles are opened.
        if (installed == version && BundleFolders.AllExist() && AssetsLoader.Instance.OpensEvery())
        {
            AssetsLoader.Instance.Installed();
            run.NextStep();
            return true;
        }

        Uninstall();
        Log.Info($"CURRENT_CLIENT_ASSETS_VERSION: {installed}");
        Log.Info($"CURRENT_SERVER_ASSETS_VERSION: {version}");
        Install(version, answer["useLocal"].Bool(), answer["obb"]?.ToString() ?? "");
        return true;
    }

    private void Uninstall()
    {
        // The version goes first: if the install is broken off after this, the next start finds
        // none recorded and installs again instead of trusting half-deleted folders.
        _settings.Delete(VersionSetting);
        MySapionSpritesLoader.LoadMySapionSprites(Character.Undefined);
        AssetsLoader.Instance.UnloadAll();
        BundleFolders.DeleteAll();
    }

    private void Install(string version, bool useLocal, string obbVersion)
    {
        if (!useLocal)
            LoadAssetsFromOurServer(version);
        else if (configuration.DemoVersion)
            run.StartRoutine(LocalBundles.LoadAssetBundlesFromStreamingAssets(LocalInstallEnded));
        else
            LocalInstallEnded(LocalBundles.LoadAssetBundlesFromObb(configuration.ExpansionFolder, obbVersion));

        // Local art that is missing or does not open is no dead end: the download takes over, and
        // it empties the folders before it begins.
        void LocalInstallEnded(bool succeeded)
        {
            if (succeeded && AssetsLoader.Instance.OpensEvery())
                Installed(version);
            else
                LoadAssetsFromOurServer(version);
        }
    }

    private void LoadAssetsFromOurServer(string version)
    {
        Log.Info("LOAD_ASSETS_FROM_OUR_SERVER");
        var needed = InstallRoom.ArtMegabytes;
        // Measured anew at each press of the button, since it calls this method again, so a player
        // who frees space can go on without a restart.
        if (InstallRoom.IsThere(needed))
        {
            run.Attach(new AssetBundleDownloader(scene, configuration.AssetsUrl)).LoadAssets(version, () => Installed(version));
            return;
        }

        Log.Error("Not enough space for assets!");
        var retry = Prompt.Button("tryAgain", () => LoadAssetsFromOurServer(version));
        run.Keep(DialogBox.Create(Texts.Get("downloadingError"), Texts.Format("freeSpace", needed), retry, closeButton: false));
    }

    private void Installed(string version)
    {
        // Reached only after OpensEvery has held, in LocalInstallEnded or in the downloader's
        // loop, so a recorded version stands for art that opened.
        _settings.SetString(VersionSetting, version);
        AssetsLoader.Instance.Installed();
        run.NextStep();
    }
}

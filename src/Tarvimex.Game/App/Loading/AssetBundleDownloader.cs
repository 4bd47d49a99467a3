using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Loading;

public delegate void AssetBundlesLoadedCallback();

/// <summary>
/// Downloads and unpacks the five bundle folders, one after another. A download that fails is tried again; an archive that
/// cannot be unpacked, or art that does not open, starts the whole install again on empty folders. Destroying its node
/// abandons the download.
/// </summary>
public sealed class AssetBundleDownloader(LoadingSceneController scene, string domainUrl) : Behaviour
{
    private const float PollSeconds = 0.5f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private WebRequest? _request;
    private DialogBox? _errorDialog;
    private int _finishedSize;
    private bool _unpackFailed;

    /// <summary>In planned megabytes.</summary>
    public static int TotalDownloadSize { get; } = BundleFolders.All.Sum(folder => folder.PlannedMegabytes);

    public void LoadAssets(string version, AssetBundlesLoadedCallback cb)
    {
        ShowProgress(0);
        scene.SetTotalProgress($"{TotalDownloadSize} mb");
        scene.ActivateProgressBar();
        scene.StopQuotes();
        StartRoutine(DownloadAll(version, cb));
    }

    protected override void OnDestroyed()
    {
        _errorDialog?.Node.Destroy();
        if (_request is null)
            return;

        _request.Dispose();
        RestoreScene();
    }

    private IEnumerator<Wait> DownloadAll(string version, AssetBundlesLoadedCallback cb)
    {
        while (true)
        {
            // Whatever an earlier try left could clash with what comes now.
            Clear();
            foreach (var folder in BundleFolders.All)
            {
                var url = $"{domainUrl}/{Uri.EscapeDataString(version)}/Android/{folder.Name}.zip";
                yield return Wait.For(Install(url, folder.PlannedMegabytes));
                if (_unpackFailed)
                    break;
                _finishedSize += folder.PlannedMegabytes;
            }

            if (!_unpackFailed && AssetsLoader.Instance.OpensEvery())
                break;

            yield return Wait.For(WaitForRetry(Told(domainUrl, WebFailure.Unreadable)));
        }

        OnDownloadDone(cb);
    }

    private void Clear()
    {
        AssetsLoader.Instance.UnloadAll();
        BundleFolders.DeleteAll();
        (_finishedSize, _unpackFailed) = (0, false);
        ShowProgress(0);
    }

    private IEnumerator<Wait> Install(string url, int size)
    {
        byte[]? archive;
        while (true)
        {
            var request = _request = new WebRequest(url, DownloadLimits.ArchiveBytes, Patience, RoomFor);
            Log.Info(url);
            yield return Wait.For(Download(request, size));
            request.Dispose();
            if ((archive = request.Bytes) is not null)
                break;

            Log.Error($"{url}: {request.Error}");
            var told = request.Failure switch
            {
                WebFailure.NoRoom => Texts.Format("freeSpace", Megabytes(request.Announced ?? 0)),
                WebFailure.TooLarge => Texts.Format("artTooLarge", Megabytes(request.Announced ?? DownloadLimits.ArchiveBytes), Megabytes(DownloadLimits.ArchiveBytes)),
                WebFailure.CertificateRefused => Texts.Get("certificateRefused"),
                var failure => Told(url, failure),
            };
            yield return Wait.For(WaitForRetry(told, request.Failure is WebFailure.NoRoom or WebFailure.TooLarge ? Texts.Get("tryAgain") : "OK"));
        }

        // The words get a frame to be drawn in before the work holds up the screen.
        scene.ChangeLoadingDescription(Texts.Get("unpackingAssets"));
        yield return Wait.NextFrame;
        while (Unpack(url, archive) is Unpacking.NoRoom)
            yield return Wait.For(WaitForRetry(Texts.Format("freeSpace", TotalDownloadSize), Texts.Get("tryAgain")));
    }

    /// <summary>The archive unpacks to about its own size, and the disk must have room for that before it is fetched.</summary>
    private static WebFailure RoomFor(long announced)
    {
        var platform = Application.Current.Platform;
        return platform.Device.FreeMegabytes(platform.DataFolder) < Megabytes(announced) ? WebFailure.NoRoom : WebFailure.None;
    }

    private static long Megabytes(long bytes) => Math.Max(1, (bytes + (1 << 20) - 1) >> 20);

    /// <summary>What the player is told of a failure: where the art comes from and why, or to look at the network if there is none.</summary>
    private static string Told(string url, WebFailure failure) =>
        Application.Current.Platform.Device.Reachability == NetworkReachability.NotReachable
            ? Texts.Get("checkYourConnection")
            : FailureWords.Trying(new Uri(url).GetLeftPart(UriPartial.Authority), failure);

    /// <summary>
    /// A disk that cannot take the files, as when it is full, leaves the archive whole for another try; a bad archive starts the
    /// install again.
    /// </summary>
    private Unpacking Unpack(string url, byte[] archive)
    {
        try
        {
            ZipFile.UnZip(Application.Current.Platform.DataFolder, new MemoryStream(archive));
            return Unpacking.Done;
        }
        catch (InvalidDataException e) when (ZipFile.DiskRefused(e))
        {
            Log.Error($"The art cannot be written: {e.Message}");
            return Unpacking.NoRoom;
        }
        catch (InvalidDataException e)
        {
            Log.Error($"{url}: {e.Message}");
            _unpackFailed = true;
            return Unpacking.Refused;
        }
    }

    private IEnumerator<Wait> Download(WebRequest request, int size)
    {
        scene.ChangeLoadingDescription(Texts.Get("downloadingAssets"));
        var progress = StartRoutine(FollowProgress(request, size));
        yield return request.Finished;
        progress.Stop();
        ShowProgress(_finishedSize + (request.Bytes is null ? 0 : size));
    }

    private IEnumerator<Wait> FollowProgress(WebRequest request, int size)
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            ShowProgress(_finishedSize + (request.Progress * size));
        }
    }

    private IEnumerator<Wait> WaitForRetry(string text, string button = "OK")
    {
        var pressed = false;
        var ok = new DialogBoxButton(button, () => pressed = true);
        _errorDialog = DialogBox.Create(Texts.Get("downloadingError"), text, ok, closeButton: false);
        while (!pressed || Application.Current.Platform.Device.Reachability == NetworkReachability.NotReachable)
            yield return Wait.Seconds(PollSeconds);
    }

    private void ShowProgress(float megabytes)
    {
        scene.SetProgressBarValue(megabytes / TotalDownloadSize);
        scene.SetCurrentProgress($"{(int)megabytes}");
    }

    private void OnDownloadDone(AssetBundlesLoadedCallback cb)
    {
        Log.Info("Done");
        _request = null;
        RestoreScene();
        cb();
    }

    private void RestoreScene()
    {
        if (!scene.IsShown)
            return;

        scene.DeactivateProgressBar();
        scene.StartQuotes();
    }

    private enum Unpacking
    {
        Done,
        NoRoom,
        Refused,
    }
}

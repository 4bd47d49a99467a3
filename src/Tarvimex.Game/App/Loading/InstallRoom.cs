using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.App.Loading;

/// <summary>
/// How much room the loading needs in the data folder, all of it measured before it writes anything, so that a player on a
/// full disk is asked once for what the whole install takes rather than for each part as it fails.
/// </summary>
public static class InstallRoom
{
    /// <summary>What the settings, a daily round's answers and a crash report take, with room to spare.</summary>
    public const int KeptFilesMegabytes = 1;

    private const int TabletArtMegabytes = 124;
    private const double Megabyte = 1 << 20;

    /// <summary>What the art takes once it is unpacked.</summary>
    public static int ArtMegabytes => ScreenSizeChecker.IsTablet() ? TabletArtMegabytes : AssetBundleDownloader.TotalDownloadSize;

    /// <summary>No art is installed, so the loading will unpack all of it.</summary>
    public static bool ArtMissing =>
        Application.Current.Settings.GetString(AssetBundlesCheck.VersionSetting) is null || !BundleFolders.AllExist();

    /// <param name="dataFileBytes">The data files that the server sent.</param>
    public static int Megabytes(long dataFileBytes) =>
        (int)Math.Ceiling((dataFileBytes / Megabyte) + (ArtMissing ? ArtMegabytes : 0) + KeptFilesMegabytes);

    public static bool IsThere(int megabytes)
    {
        var platform = Application.Current.Platform;
        return platform.Device.FreeMegabytes(platform.DataFolder) >= megabytes;
    }
}

/*
 * Serves one spoiled art archive to a client without installed art and follows it through the
 * error dialog, the retry and the finished install. The spoiled bytes are built here, either as a
 * new zip whose entries contradict each other or as a real archive with a damaged stretch. The web
 * server's record of requests then shows which archives were fetched, and in which order.
 */
using System.IO.Compression;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Scenes;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.Journeys;

/// <summary>An art archive that the server got wrong is a failed download: the player is told, and the retry installs.</summary>
public sealed class ResilienceDownloadsTests
{
    public enum Fault
    {
        /// <summary>A file, and then a folder of the same name.</summary>
        FileAndFolder,

        /// <summary>A stored entry whose bytes were garbled after the sound's header, so only its checksum tells.</summary>
        GarbledEntry,
    }

    private static readonly string Downloads = Path.Combine(Repository.Content, "server", "downloads");

    [Theory]
    [InlineData(Fault.FileAndFolder, "CharAssetBundles")]
    [InlineData(Fault.GarbledEntry, "MusicAssetBundle")]
    public void ABadArchiveEndsInTheDownloadErrorAndTheRetryInstallsAfresh(Fault fault, string folder)
    {
        using var journey = new Journey($"ResilienceDownloads-{fault}");
        using var temporary = new TempFolder();
        var archive = temporary[$"{folder}.zip"];
        File.WriteAllBytes(archive, fault == Fault.FileAndFolder ? FileAndFolder() : GarbledMusic());
        // The spoiled reply is used for one request only, so the retry receives the real archive.
        journey.Steering.Web.AnswerNext($"{folder}.zip", new WebReply(200, "application/zip", FilePath: archive));
        var game = journey.Start(new() { Account = journey.Server.AddAccount(), Installed = false });

        game.WaitForKey("downloadingError");
        game.Shot("refused");
        // The stored version marks a complete install, so it must still be missing after the
        // failure and is compared again at the end.
        Assert.False(game.App.Settings.Has(AssetBundlesCheck.VersionSetting));
        game.Tap("Ok");
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);

        string[] names = [.. BundleFolders.All.Select(bundle => bundle.Name)];
        var failed = Array.IndexOf(names, folder);
        // The retry starts over from the first bundle: if the bad one is second of the names, the
        // requests are the first, the second, and then the whole list.
        Assert.Equal([.. names[..(failed + 1)], .. names], Requested(journey));
        InstalledContent.AssertArtIn(game.App.Platform.DataFolder);
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
    }

    private static byte[] FileAndFolder()
    {
        var bytes = new MemoryStream();
        // The zip must be closed before the bytes are taken, as its directory is written on
        // disposal.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // The second entry needs "link" to be a folder where the first has already made it a
            // file.
            foreach (var name in (string[])["CharAssetBundles/link", "CharAssetBundles/link/x.txt"])
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write("x"u8);
            }
        }

        return bytes.ToArray();
    }

    private static byte[] GarbledMusic()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Downloads, "MusicAssetBundle.zip"));
        var content = File.ReadAllBytes(Path.Combine(Repository.Streaming, "MusicAssetBundle", "music"));
        // A stretch from the middle of the raw file is found in the zip only if the entry is
        // stored uncompressed; otherwise the search gives -1 and the assertion stops the test.
        var middle = bytes.AsSpan().IndexOf(content.AsSpan(content.Length / 2, 64));
        Assert.True(middle > 0, "The bundle is stored in the archive as it is.");
        // The length stays the same, so the sizes and offsets in the zip remain true.
        bytes.AsSpan(middle, 64).Fill(0x55);
        return bytes;
    }

    private static string[] Requested(Journey journey) =>
    [
        .. journey.Steering.Web.Requests.Where(path => path.EndsWith(".zip")).Select(Path.GetFileNameWithoutExtension).OfType<string>(),
    ];
}

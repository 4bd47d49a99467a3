using System.IO.Compression;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Scenes;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>An art archive that the server got wrong is a failed download: the player is told, and the retry installs.</summary>
public sealed class ResilienceDownloadsTests
{
    public enum Fault
    {
        /// <summary>A file, and then a folder of the same name.</summary>
        FileAndFolder,

        /// <summary>A stored entry whose bytes were garbled past its header, so that only its checksum tells.</summary>
        GarbledEntry,
    }

    [Theory]
    [InlineData(Fault.FileAndFolder, "CharAssetBundles")]
    [InlineData(Fault.GarbledEntry, "MusicAssetBundle")]
    public void ABadArchiveEndsInTheDownloadErrorAndTheRetryInstallsAfresh(Fault fault, string folder)
    {
        using var journey = new Journey($"ResilienceDownloads-{fault}");
        using var temporary = new TempFolder();
        var archive = temporary[$"{folder}.zip"];
        File.WriteAllBytes(archive, fault == Fault.FileAndFolder ? FileAndFolder() : GarbledMusic());
        journey.Steering.Web.AnswerNext($"{folder}.zip", new WebReply(200, "application/zip", FilePath: archive));
        var game = journey.Start(new() { Account = journey.Server.AddAccount(), Installed = false });

        game.WaitForKey("downloadingError");
        game.Shot("refused");
        Assert.False(game.App.Settings.Has(AssetBundlesCheck.VersionSetting));
        game.Tap("OK");
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);

        string[] names = [.. BundleFolders.All.Select(bundle => bundle.Name)];
        var failed = Array.IndexOf(names, folder);
        Assert.Equal([.. names[..(failed + 1)], .. names], Requested(journey));
        InstalledContent.AssertArtIn(game.App.Platform.DataFolder);
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
    }

    private static byte[] FileAndFolder() => Archive(("CharAssetBundles/link", "x"u8.ToArray()), ("CharAssetBundles/link/x.txt", "x"u8.ToArray()));

    // The stray file is written before the damage is found, and must not outlive the failed try.
    private static byte[] GarbledMusic()
    {
        var music = File.ReadAllBytes(Path.Combine(Repository.Streaming, "MusicAssetBundle", "music"));
        var bytes = Archive(("MusicAssetBundle/stray", "x"u8.ToArray()), ("MusicAssetBundle/music", music));
        bytes.AsSpan(bytes.AsSpan().IndexOf(music.AsSpan(music.Length / 2, 64)), 64).Fill(0x55);
        return bytes;
    }

    private static byte[] Archive(params (string Name, byte[] Content)[] entries)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                using var entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    private static string[] Requested(Journey journey) =>
    [
        .. journey.Steering.Web.Requests.Where(path => path.EndsWith(".zip")).Select(Path.GetFileNameWithoutExtension).OfType<string>(),
    ];
}

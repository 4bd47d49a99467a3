/*
 * Checks what the game does with its files and its start link: unpacking archives, unloading
 * character art and reading an invitation's parameters. The archive tests build a zip in memory
 * with Archive, which gives each entry a hundred bytes, and unpack it into a temporary folder, so
 * sizes and paths are known exactly. The art and link tests need a running TestApp, which they
 * create before they touch the loader or the link.
 */
using System.IO.Compression;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using ZipFile = Tarvimex.Game.App.Assets.ZipFile;

namespace Tarvimex.Tests.Game.App;

public sealed class StartupFilesTests
{
    [Fact]
    public void AnArchiveWritesOnlyInsideTheFiveFolders()
    {
        using var folder = new TempFolder();
        // Only the last two names may leave a trace. The first has no folder, the second climbs
        // out through "..", and the third merely begins like an allowed folder name.
        var archive = Archive(
            "settings.json", "MapAssetBundle/../items.json", "MapAssetBundle2/map", "CharAssetBundles/", "MapAssetBundle/map");

        ZipFile.UnZip(folder["data"], archive);

        Assert.Equal(
            [folder["data"], folder["data/CharAssetBundles"], folder["data/MapAssetBundle"], folder["data/MapAssetBundle/map"]],
            Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order());
    }

    [Fact]
    public void AnArchiveMayNotUnpackToMoreThanTheLimit()
    {
        using var folder = new TempFolder();
        string[] names = ["MapAssetBundle/a", "MapAssetBundle/b"];

        // Two entries of a hundred bytes make exactly 200, so the limit itself still passes and
        // 199 throws.
        ZipFile.UnZip(folder.Path, Archive(names), maxBytes: 200);
        Assert.Throws<InvalidDataException>(() => ZipFile.UnZip(folder.Path, Archive(names), maxBytes: 199));
    }

    [Fact]
    public void UnloadingCharactersSparesTheOwnTheNamedAndAllOtherArt()
    {
        using var host = new TestApp();
        InstalledContent.PutInto(host.Data.Path);
        new GameController(new GameConfiguration()).MyPlayerContext.SapionIndex = 12;
        var chars = AssetsConfigs.CharsData;
        AssetData[] bundles = [chars.OfCharacter(3), chars.OfCharacter(12), chars.OfCharacter(30), AssetsConfigs.CharacterIconsData];
        var before = Array.ConvertAll(bundles, FirstSprite);

        AssetsLoader.Instance.UnloadCharacters(Character.Orsel);

        // Only character 3 comes back with another first sprite, so it alone was unloaded. Number
        // 12 is the player's own and 30 the named one.
        Assert.Equal([false, true, true, true], bundles.Select((bundle, i) => FirstSprite(bundle) == before[i]));

        static Sprite FirstSprite(AssetData bundle) => AssetsLoader.Instance.LoadAllAssets<Sprite>(bundle)[0];
    }

    [Theory]
    [InlineData("https://game.test/invite?inviterId=p%201", """{"controlParameters":{"inviterId":"p 1"}}""")]
    [InlineData("https://game.test/invite", null)]
    [InlineData("file:///invite?inviterId=1", null)]
    public void AnInvitationLinkCountsOnlyWithParameters(string link, string? properties)
    {
        using var host = new TestApp();
        Assert.Equal(properties, (string?)DeepLink.Read(link)?["props"]);
    }

    // Every entry holds a hundred bytes.
    private static MemoryStream Archive(params string[] names)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in names)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(new byte[100]);
            }
        }

        // Disposing the ZipArchive writes the zip's directory and closes the stream under it.
        // ToArray still works on a closed MemoryStream, and the new stream starts at position
        // zero.
        return new MemoryStream(bytes.ToArray());
    }
}

/*
 * Drives whole starts of the game against a local server and checks which art archives are
 * requested, in what order, and when an install counts as done. A test steers the server or the
 * device where it needs a failure, starts a client, waits for what the screen shows, and compares
 * the requests, read by Downloads, with Folders. AssertInstalled checks the finished state. The
 * request log belongs to the journey and grows across restarts and reloads, so an expected list
 * states the whole run and not the last pass.
 */
using System.IO.Compression;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.Journeys.Startup;

public sealed class StartupInstallTests
{
    private const string UpdateCheck = "taV/checkForUpdates";

    /// <summary>
    /// The order counts: archives are requested in it, so a slice such as Folders[..2] stands for
    /// the requests made up to a failure.
    /// </summary>
    private static readonly string[] Folders =
        ["CharAssetBundles", "MapAssetBundle", "SpriteAssetBundles", "MusicAssetBundle", "PrefabsAssetBundle"];

    [Fact]
    public void AFirstStartInstallsEverythingAndASecondDownloadsNothing()
    {
        using var journey = new Journey();
        var game = journey.Start(new() { Installed = false });
        game.WaitForScene(KVScene.Loading);
        game.Shot("quote");
        game.WaitFor("50");
        game.Shot("downloading");
        Assert.True(game.Sees("74 mb"));
        game.WaitUntilLoaded();

        AssertInstalled(game);
        Assert.Equal(Folders, Downloads(journey));
        Assert.Equal("/lookup/1.0.0", journey.Steering.Web.Requests[0]);
        // Three names matching keys[24..] also fix the number of members at 27. With 25 of them
        // empty, two are left that are not.
        var request = journey.Steering.CallsTo(UpdateCheck)[0].Arguments![0]!.AsObject();
        string[] keys = [.. request.Select(member => member.Key)];
        Assert.Equal(["deviceType", "version", "itemsChecksum"], keys[..3]);
        Assert.Equal(["localizedTextEnChecksum", "localizedTextRuChecksum", "localizedTextUaChecksum"], keys[16..19]);
        Assert.Equal(["uaBadWordsChecksum", "enBadWordsChecksum", "ruBadWordsChecksum"], keys[24..]);
        Assert.Equal(25, request.Count(member => (string?)member.Value == ""));
        Assert.Equal(25, game.Logged.Count(line => line.StartsWith("New item")));
        Assert.Equal(1, game.App.Settings.GetInt("badLanguage"));
        var clientId = game.App.Settings.GetInt("ClientId", fallback: -1);
        Assert.InRange(clientId, 0, 999_999);
        // Turning the stored 1 into 0 lets the restart show that a start does not write over a
        // value already there.
        game.App.Settings.SetInt("badLanguage", 0);

        game = game.Restart();
        game.WaitUntilLoaded();
        Assert.Equal(Folders, Downloads(journey));
        Assert.DoesNotContain(game.Logged, line => line.StartsWith("New item"));
        Assert.Equal((clientId, 0), (game.App.Settings.GetInt("ClientId"), game.App.Settings.GetInt("badLanguage")));
    }

    [Fact]
    public void AFailedDownloadWaitsForThePlayerAndTheNetworkAndGoesOnFromThere()
    {
        using var journey = new Journey();
        journey.Steering.Web.FailNext("MapAssetBundle.zip");
        var game = journey.Start(new() { Installed = false, Language = Language.Russian, Screen = (1024, 768) });
        game.WaitForKey("downloadingError");
        game.Wait(2);
        game.Shot("failed");
        Assert.False(game.App.Settings.Has(AssetBundlesCheck.VersionSetting));

        // The network has to go before OK is tapped, or a retry could start at once.
        game.Device.Reachability = NetworkReachability.NotReachable;
        game.Tap("OK");
        game.Wait(3);
        Assert.Equal(Folders[..2], Downloads(journey));

        game.Device.Reachability = NetworkReachability.LocalNetwork;
        game.WaitUntilLoaded();
        // The failed request is logged too, and the finished first archive is not fetched again:
        // Char, Map, then Map, Sprite, Music, Prefabs.
        Assert.Equal([.. Folders[..2], .. Folders[1..]], Downloads(journey));
        AssertInstalled(game);
    }

    [Fact]
    public void AMissingFolderReinstallsAllAndAnInstallThatBreaksIsNotAccepted()
    {
        using var journey = new Journey();
        journey.Steering.Web.AnswerNext("PrefabsAssetBundle.zip", WebReply.Text("no zip"));
        var game = journey.Start();
        Directory.Delete(game.App.DataPath("MusicAssetBundle"));
        game.WaitForKey("downloadingError");
        Assert.False(game.App.Settings.Has(AssetBundlesCheck.VersionSetting));

        game.Tap("OK");
        game.WaitUntilLoaded();
        // An archive that arrives but cannot be unpacked costs the whole pass, five requests and
        // five again, where a failed download resumes at its own folder.
        Assert.Equal([.. Folders, .. Folders], Downloads(journey));
        AssertInstalled(game);
    }

    [Fact]
    public void ADropDuringTheDownloadStopsItAndTheNextPassStartsAfresh()
    {
        using var journey = new Journey();
        var game = journey.Start(new() { Installed = false });
        game.WaitFor("30");
        journey.Steering.Drop();
        game.WaitForKey("connectionRefused");
        // How many archives were requested before the drop is left open; the list is taken as it
        // stands and must not grow.
        var abandoned = Downloads(journey);
        game.Wait(5);
        Assert.Equal(abandoned, Downloads(journey));
        Assert.False(game.Sees("74 mb"));

        game.TapKey("reconnect");
        game.WaitUntilLoaded();
        Assert.Equal([.. abandoned, .. Folders], Downloads(journey));
        Assert.Single(game.Logged, "LoadingComponent: LoadGameInfo()");
    }

    [Fact]
    public void NewArtReplacesWhatWasOpen()
    {
        using var journey = new Journey();
        var game = journey.Start();
        game.WaitUntil(() => AssetsLoader.Instance.GetMap() is not null);
        // Kept to compare identity, since reopened art may look just like the old.
        var (map, flags) = (AssetsLoader.Instance.GetMap(), AssetsLoader.Instance.LoadAllAssets<Sprite>(AssetsConfigs.FlagsData));

        game.App.Settings.SetString(AssetBundlesCheck.VersionSetting, "older");
        game.Game.StartLoading();
        game.WaitUntilLoaded();

        AssertInstalled(game);
        Assert.NotSame(map, AssetsLoader.Instance.GetMap());
        Assert.NotSame(flags[0], AssetsLoader.Instance.LoadAllAssets<Sprite>(AssetsConfigs.FlagsData)[0]);
        Assert.Single(journey.Steering.Web.Requests, path => path.StartsWith("/lookup"));
    }

    /// <summary>
    /// Only main.7.tarvimex.obb exists. 7 finds it, and 8 falls back to downloads. Put into that
    /// name, the third value would give main.7/../main.7.tarvimex.obb, which leads back to the same
    /// file, yet it must download. The demo downloads nothing, even with 8.
    /// </summary>
    [Theory]
    [InlineData(false, "7", false)]
    [InlineData(false, "8", true)]
    [InlineData(false, "7/../main.7", true)]
    [InlineData(true, "8", false)]
    public void ALocalInstallTakesTheExpansionFileOrInTheDemoTheShippedArt(bool demo, string obb, bool downloads)
    {
        using var journey = new Journey();
        using var expansion = new TempFolder();
        WriteExpansionFile(expansion["main.7.tarvimex.obb"]);
        journey.Steering.InstallLocally(obb);
        var game = journey.Start(new()
        {
            Installed = false,
            Configure = configuration => configuration with { DemoVersion = demo, ExpansionFolder = expansion.Path },
        });
        game.WaitUntilLoaded();

        AssertInstalled(game);
        Assert.Equal(downloads ? Folders : [], Downloads(journey));
        Assert.Equal(demo ? "trial" : "1.0.0", (string?)journey.Steering.CallsTo(UpdateCheck)[0].Arguments![0]!["version"]);
    }

    [Fact]
    public void OnlyKnownKeysWithTextBecomeFiles()
    {
        using var journey = new Journey();
        // Only enBadWords may be logged as new: ../items is no known key and skills holds a
        // number. The mask then shows the new word in use.
        var reply = JsonNode.Parse("""{"settings":"{}","../items":"x","skills":5,"enBadWords":"zounds"}""");
        journey.Steering.AnswerNext(UpdateCheck, reply);
        var game = journey.Start();
        game.WaitUntilLoaded();

        Assert.Equal(["New item: enBadWords"], game.Logged.Where(line => line.StartsWith("New item")));
        Assert.Equal("******!", BWFHelper.Mask("zounds!"));
    }

    /// <summary>
    /// Keeps failed and repeated requests, in the order they were made.
    /// </summary>
    private static string[] Downloads(Journey journey) =>
        [.. journey.Steering.Web.Requests.Where(path => path.EndsWith(".zip")).Select(path => Path.GetFileNameWithoutExtension(path))];

    /// <summary>
    /// Sorted because GetFiles promises no order, and relative so that two roots can be compared. A
    /// missing folder throws.
    /// </summary>
    private static IEnumerable<string> BundlesIn(string root) => Folders
        .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder)))
        .Select(file => Path.GetRelativePath(root, file))
        .Order();

    private static void AssertInstalled(JourneyClient game)
    {
        Assert.Equal(BundlesIn(Repository.Streaming), BundlesIn(game.App.Platform.DataFolder));
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
        // The map may still be null here. The pattern accepts exactly two parts, which makes index
        // 1 valid below.
        game.WaitUntil(() => AssetsLoader.Instance.GetMap() is [_, _]);
        var east = AssetsLoader.Instance.GetMap()![1];
        Assert.Equal(east.TileSize, east.GetTile(east.Levels[^1], column: 0, row: 1)?.Width);
    }

    private static void WriteExpansionFile(string path)
    {
        // The archive's directory is written on disposal, so the file is complete only once this
        // method has returned.
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var bundle in BundlesIn(Repository.Streaming))
            zip.CreateEntryFromFile(Path.Combine(Repository.Streaming, bundle), bundle, CompressionLevel.NoCompression);
    }
}

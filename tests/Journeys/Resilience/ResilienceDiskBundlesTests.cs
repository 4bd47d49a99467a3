using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// A disk that went bad has damaged a file of the installed art. The game notices, forgets the install, and downloads the art
/// again, so the player ends in the main scene rather than in front of the same failure at every start.
/// </summary>
public sealed class ResilienceDiskBundlesTests
{
    private const string Noticed = "The installed art is damaged";

    // Without a comment, which the built bundles do not have.
    private const int EndOfDirectoryLength = 22;

    private static readonly string[] Files =
    [
        "CharAssetBundles/char0", "MapAssetBundle/map", "SpriteAssetBundles/backgrounds", "MusicAssetBundle/music",
        "PrefabsAssetBundle/templates",
    ];

    public static TheoryData<string, FileDamage> Cases
    {
        get
        {
            var cases = new TheoryData<string, FileDamage>();
            foreach (var file in Files)
            {
                foreach (var damage in Enum.GetValues<FileDamage>())
                    cases.Add(file, damage);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileIsDownloadedAgainAtTheNextStart(string file, FileDamage damage)
    {
        using var journey = new Journey($"ResilienceDiskBundles-{Path.GetFileName(file)}-{damage}");
        var game = Install(journey);
        FileDamages.Spoil(game.App.DataPath(file), damage);

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);

        AssertRepaired(journey, game);
        Assert.Single(game.Logged, line => line.StartsWith(Noticed));
    }

    /// <summary>The bundle still opens, but what the main scene reads from it has changed.</summary>
    [Theory]
    [InlineData("SpriteAssetBundles/backgrounds")]
    [InlineData("PrefabsAssetBundle/templates")]
    [InlineData("CharAssetBundles/char0")]
    [InlineData("MapAssetBundle/map")]
    public void AFileDamagedBehindAWholeDirectoryIsDownloadedAgainOnceRead(string file)
    {
        using var journey = new Journey($"ResilienceDiskBundles-{Path.GetFileName(file)}-Inside");
        var game = Install(journey);
        var path = game.App.DataPath(file);
        var bytes = File.ReadAllBytes(path);
        var directory = BitConverter.ToInt32(bytes, bytes.Length - EndOfDirectoryLength + 16);
        for (var i = 0; i < directory; i++)
            bytes[i] ^= 0x5A;
        File.WriteAllBytes(path, bytes);

        game = game.Restart();

        game.WaitUntil(() =>
        {
            Assert.False(game.Sees("Exception"));
            return game.App.Settings.Has(AssetBundlesCheck.VersionSetting) && Downloaded(journey).Length == 10;
        });
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);

        AssertRepaired(journey, game);
        Assert.Single(game.Logged, line => line.StartsWith(Noticed));
    }

    [Fact]
    public void ABundleThatBreaksDuringPlayIsDownloadedAgainAtOnce()
    {
        using var journey = new Journey();
        var game = Install(journey);
        const string file = "SpriteAssetBundles/tutorial";
        FileDamages.Spoil(game.App.DataPath(file), FileDamage.Garbled);
        game.App.MakeCurrent();

        Assert.Null(AssetsLoader.Instance.FindAsset<Sprite>(AssetsConfigs.TutorialData, "tutorial0"));
        Assert.Empty(AssetsLoader.Instance.LoadAllAssets<Sprite>(AssetsConfigs.TutorialData));
        Assert.False(game.App.Settings.Has(AssetBundlesCheck.VersionSetting));
        game.WaitForScene(KVScene.Loading);
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);

        AssertRepaired(journey, game);
        Assert.Single(game.Logged, line => line.StartsWith(Noticed));
    }

    /// <summary>
    /// The opponent's art is found damaged as the fight scene builds, and the first download of the repair fails. The fight
    /// goes on meanwhile and asks for its scene again and again, which waits for the art rather than fail for want of it.
    /// </summary>
    [Fact]
    public void AFightSceneBuiltWhileItsArtIsRepairedWaitsForIt()
    {
        using var journey = new Journey("ResilienceDiskBundles-DuringDuel");
        var game = Install(journey);
        var own = game.Game.MyPlayerContext.SapionIndex;
        foreach (var character in Enumerable.Range(0, 29).Where(character => character != own))
            FileDamages.Spoil(game.App.DataPath($"CharAssetBundles/char{character}"), FileDamage.Garbled);
        journey.Steering.Web.FailNext("CharAssetBundles.zip");

        game.SearchForDuel();
        game.WaitForKey("downloadingError", Duelling.Patience);
        game.Wait(20);
        Assert.True(game.IsIn(KVScene.Loading));
        game.Tap("OK");
        game.WaitUntil(() => game.IsIn(KVScene.Fight), Duelling.Patience);
        game.ShotLater("fight scene", seconds: 2);

        Assert.Contains(game.Logged, line => line.StartsWith("A scene waits for the art"));
        Assert.Contains(game.Logged, line => line.StartsWith("Fight waits for the art"));
        Assert.Single(game.Logged, line => line.StartsWith(Noticed));
        InstalledContent.AssertArtIn(game.App.Platform.DataFolder);
        var opponent = game.Fight.Team2.Players[0].Character;
        Assert.Contains(opponent, game.Visible<Sapion>().Select(sapion => sapion.SapionIndex));
        Assert.All(game.Visible<SapionPart>(), part => Assert.NotNull(part.Sprite));
    }

    /// <summary>A window, rather than a scene, is the first to need the damaged art: it gives way to the repair.</summary>
    [Fact]
    public void AProfileThatFindsItsArtDamagedGivesWayToTheRepairAndOpensWholeAfter()
    {
        using var journey = new Journey("ResilienceDiskBundles-Profile");
        journey.Server.AddAccount(player => (player.Name, player.Cups, player.Character) = ("Aldous", 9000, 7));
        var game = Install(journey);
        FileDamages.Spoil(game.App.DataPath("CharAssetBundles/char7"), FileDamage.Garbled);

        OpenProfile(game, "Aldous");
        game.WaitForScene(KVScene.Loading);
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
        AssertRepaired(journey, game);
        Assert.Contains(game.Logged, line => line.StartsWith("Left for the art to come back"));
        Assert.Single(game.Logged, line => line.StartsWith(Noticed));

        OpenProfile(game, "Aldous");
        game.WaitUntil(() => game.Visible<Sapion>().Any(sapion => sapion.SapionIndex == (Character)7));
        game.ShotLater("profile");
        Assert.All(game.Visible<SapionPart>(), part => Assert.NotNull(part.Sprite));
    }

    private static void OpenProfile(JourneyClient game, string name)
    {
        game.TapNamed("cups");
        game.TapKey("cupsTabPlayers");
        game.WaitForKey("league4");
        game.Wait(0.3);
        game.Tap(name);
        game.Tap("Profile");
    }

    /// <summary>A real install, with files of its own rather than links to the built art.</summary>
    private static JourneyClient Install(Journey journey)
    {
        var game = journey.Start(new() { Account = journey.Server.AddAccount(), Installed = false });
        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
        game.ForgetHistory();
        return game;
    }

    private static void AssertRepaired(Journey journey, JourneyClient game)
    {
        InstalledContent.AssertArtIn(game.App.Platform.DataFolder);
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
        string[] once = [.. BundleFolders.All.Select(folder => $"{folder.Name}.zip")];
        Assert.Equal([.. once, .. once], Downloaded(journey));
    }

    private static string[] Downloaded(Journey journey) =>
        [.. journey.Steering.Web.Requests.Where(path => path.EndsWith(".zip")).Select(Path.GetFileName).OfType<string>()];
}

using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight.Daily;
using Tarvimex.Game.Player.Login;
using Tarvimex.LocalServer.Daily;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// The process is killed while it writes, and the next start on the same data folder works, as the same player. A journey's
/// client stops only between two frames, so what a kill in the middle of a write would leave behind is put in place by hand
/// first: half of the file that was being unpacked, or half of the draft that a file is replaced by.
/// </summary>
public sealed class ResilienceKillsTests
{
    public enum Install
    {
        FirstDownload,
        FirstUnpack,
        NewArtDownload,
        NewArtUnpack,
    }

    [Theory]
    [InlineData(Install.FirstDownload)]
    [InlineData(Install.FirstUnpack)]
    [InlineData(Install.NewArtDownload)]
    [InlineData(Install.NewArtUnpack)]
    public void AKillDuringTheInstallIsFollowedByAWholeInstall(Install moment)
    {
        using var journey = new Journey($"ResilienceKillInstall-{moment}");
        var account = journey.Server.AddAccount();
        var fresh = moment is Install.FirstDownload or Install.FirstUnpack;
        var game = journey.Start(new() { Account = account, Installed = !fresh });
        if (!fresh)
            game.App.Settings.SetString(AssetBundlesCheck.VersionSetting, "older");

        if (moment is Install.FirstDownload or Install.NewArtDownload)
        {
            game.WaitFor("30");
            game = game.Restart();
        }
        else
        {
            // The folder is unpacked in the frame after these words.
            game.WaitUntil(() => game.SeesKey("unpackingAssets") && Downloads(journey).Length == 2);
            HalfUnpack(game.App.Platform.DataFolder, BundleFolders.All[1].Name);
            game = game.Restart();
        }

        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
        Assert.Equal(account.PlayerId, game.PlayerId);
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
        InstalledContent.AssertArtIn(game.App.Platform.DataFolder);
    }

    [Fact]
    public void AKillWhileTheSettingsAreSavedKeepsTheAccount()
    {
        using var journey = new Journey("ResilienceKillSettings");
        var account = journey.Server.AddAccount();
        var game = journey.StartAtMainScene(options: new() { Account = account });
        var settings = game.App.DataPath("settings.json");
        WriteHalf(settings + ".new", File.ReadAllBytes(settings));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        Assert.Equal(account.PlayerId, game.PlayerId);
        // The next save clears the draft that the killed write left, and the store reads back whole.
        game.App.Settings.SetInt("badLanguage", 0);
        Assert.Equal(account.Id, new SettingsStore(settings).GetString(LoginComponent.ObjectIdSetting));
        Assert.False(File.Exists(settings + ".new"));
    }

    /// <param name="nextShown">Killed once the next question is on screen, rather than while the answer is being scored.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillInADailyRoundLosesNoAnswerThatWasGiven(bool nextShown)
    {
        using var journey = new Journey($"ResilienceKillAnswers-{nextShown}");
        var game = journey.StartAtMainScene(player => player.Level = 5);
        var id = game.PlayerId;
        game.BeginDailyRoundAndAnswerTheFirst();

        // The server hears nothing more, so that the file is all that knows of the second answer.
        journey.Steering.Silent = true;
        game.AnswerDailyNumber(2);
        if (nextShown)
            game.WaitForDailyQuestion(3);
        else
            game.WaitFor("+1.00");
        var answers = game.App.DataPath(FightAnswersSerializer.FileName);
        WriteHalf(answers + ".new", File.ReadAllBytes(answers));
        game = game.Restart();
        journey.Steering.Silent = false;

        game.WaitForScene(KVScene.MainScene, Duelling.Patience);
        Assert.Equal(id, game.PlayerId);
        var entry = journey.Server.Do(world =>
            world.Get<TournamentsFeature>().EntryOf(world.Players[id], world.Get<TournamentsFeature>().Today));

        // A question that was shown counts, answered or not.
        Assert.Equal((nextShown ? 3 : 2, 2.0), (entry.Answers.Count, entry.Rating));
        Assert.False(File.Exists(answers));
    }

    [Fact]
    public void AKillBeforeANewAccountIsSavedIsMendedByRestoringWithTheDevice()
    {
        using var journey = new Journey("ResilienceKillSignUp");
        var before = PlayerIds(journey);
        journey.Steering.LoseAnswerOfNext("auth/signUp");
        var game = journey.Start();
        game.Register();
        game.WaitUntil(() => journey.Steering.CallsTo("auth/signUp").Count == 1);
        game = game.Restart();

        game.WaitForScene(KVScene.Login);
        game.Tap("English");
        game.TapKey("restoreAccount");
        game.TapKey("restoreWithDevice");
        game.WaitForScene(KVScene.MainScene);
        Assert.Equal(game.PlayerId, Assert.Single(PlayerIds(journey).Except(before)));
    }

    private static string[] PlayerIds(Journey journey) =>
        journey.Server.Do(world => world.Players.All().Select(player => player.Id).ToArray());

    private static string[] Downloads(Journey journey) =>
        [.. journey.Steering.Web.Requests.Where(path => path.EndsWith(".zip"))];

    /// <summary>What an unpack that was killed in its first file leaves.</summary>
    private static void HalfUnpack(string dataFolder, string folder)
    {
        var first = Directory.GetFiles(Path.Combine(Repository.Streaming, folder)).Order(StringComparer.Ordinal).First();
        var target = Path.Combine(dataFolder, Path.GetRelativePath(Repository.Streaming, first));

        // The old art was a link to the shipped folder, which the uninstall must have taken away before this writes.
        Assert.Null(new DirectoryInfo(Path.GetDirectoryName(target)!).LinkTarget);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        WriteHalf(target, File.ReadAllBytes(first));
    }

    private static void WriteHalf(string path, byte[] content) => File.WriteAllBytes(path, FileDamage.CutInHalf.Applied(content));
}

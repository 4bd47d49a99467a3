/*
 * Fills the disk at different points of the game and checks the dialog that names the room needed,
 * what the game keeps meanwhile, and what it writes once there is room. FullFilesystem holds a
 * whole data folder, while FullDisk is given the paths of single files. After the disk is freed,
 * the game writes again at a tap on the dialog, by itself after a few seconds, or when it closes.
 */
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Social.Chat;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>A disk full while the game writes: the player is told how much room it needs, and goes on once it is there.</summary>
public sealed class ResilienceFullDiskTests
{
    [Fact]
    public void DataFilesThatCannotBeWrittenAreAskedForAgainOnceThereIsRoom()
    {
        using var journey = new Journey();
        // Made before the start, because it takes the folder that the next game will use for its
        // data.
        using var disk = new FullFilesystem(journey.NextDataFolder);
        var game = journey.Start();
        game.WaitUntilLoaded();
        var items = game.App.DataPath("items.json");
        // With the file gone, the restarted game has to write it anew and so meets the full disk.
        File.Delete(items);
        disk.Fill();

        game = game.Restart();

        // A data file of less than a megabyte, and a megabyte for the settings and the like.
        var needed = game.RoomAsked(2);
        game.WaitFor(needed);
        game.Shot("data-files");
        game.TapKey("tryAgain");
        // The dialog must be seen to go before it is waited for again, or the old one would pass
        // for the answer to the new try.
        game.WaitUntil(() => !game.Sees(needed));
        game.WaitFor(needed);

        disk.Free();
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        Assert.True(File.Exists(items));
    }

    [Fact]
    public void ArtThatCannotBeUnpackedIsUnpackedAgainOnceThereIsRoom()
    {
        using var journey = new Journey();
        var disk = new FullDisk();
        var game = journey.Start(new() { Installed = false });
        game.WaitForKey("downloadingAssets");
        var folder = game.App.DataPath(BundleFolders.All[0].Name);
        // The folder is made ahead of the unpacking, so that the paths of the files to come can be
        // filled while the download still runs.
        Directory.CreateDirectory(folder);
        var bundles = Directory.GetFiles(Path.Combine(Repository.Streaming, BundleFolders.All[0].Name));
        disk.Fill(bundles.Select(bundle => Path.Combine(folder, Path.GetFileName(bundle))));

        var needed = game.RoomAsked(AssetBundleDownloader.TotalDownloadSize);
        game.WaitFor(needed);
        game.Shot("art");
        game.TapKey("tryAgain");
        game.Wait(2);
        Assert.True(game.Sees(needed));

        disk.Free();
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
        // Three tries at unpacking cost one download, so the archive is kept between them and not
        // fetched again.
        Assert.Single(journey.Steering.Web.Requests, path => path.EndsWith($"/{BundleFolders.All[0].Name}.zip"));
        // The count matches the source folder, so the failed tries left neither gaps nor stray
        // files.
        Assert.Equal(bundles.Length, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void AFirstInstallOnAFullDiskAsksForAllThatItNeedsAtOnceAndGoesOnOnceThatIsThere()
    {
        using var journey = new Journey();
        using var disk = new FullFilesystem(journey.NextDataFolder, megabytes: 128);
        disk.Fill();

        // The art, the data files, which take less than a megabyte, and a megabyte for the settings and the like.
        var whole = AssetBundleDownloader.TotalDownloadSize + 2;
        // Room is lacking in two ways: the file system is full, and the device reports one
        // megabyte less than the whole install needs. Each is put right on its own below, and the
        // dialog has to come back until both are.
        var game = journey.Start(new() { Installed = false, Device = new() { FreeSpace = whole - 1 } });
        var needed = game.RoomAsked(whole);
        game.WaitFor(needed);
        game.Shot("whole-install");
        // The dialog itself is kept, because the next one has the same text and only the
        // destruction of this one shows that the try was made.
        var told = Assert.Single(game.Visible<DialogBox>());
        game.TapKey("tryAgain");
        game.WaitUntil(() => told.IsDestroyed);
        game.WaitFor(needed);

        disk.Free();
        game.TapKey("tryAgain");
        game.WaitUntil(() => !game.Sees(needed));
        game.WaitFor(needed);
        // No art has been asked for yet, so the lack of room is noticed before the download and
        // not after it.
        Assert.DoesNotContain(journey.Steering.Web.Requests, path => path.EndsWith(".zip"));

        // Exactly the needed amount is enough, where one megabyte less was refused.
        game.Device.FreeSpace = whole;
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        Assert.Empty(game.Visible<DialogBox>());
        game = game.Restart();
        game.WaitUntilLoaded();
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
        // The count covers both starts, so the restart found the art installed and did not fetch
        // it again.
        Assert.Single(journey.Steering.Web.Requests, path => path.EndsWith($"/{BundleFolders.All[0].Name}.zip"));
    }

    [Fact]
    public void SettingsThatCannotBeSavedAreToldOfAndHoldUntilTheGameCloses()
    {
        using var journey = new Journey();
        using var disk = new FullFilesystem(journey.NextDataFolder);
        var game = journey.Start();
        game.WaitForKey("chooseLanguage");
        disk.Fill();

        game.Tap("Русский");
        game.WaitFor(game.RoomAsked(1));
        game.Shot("settings");
        game.Tap("OK");
        game.WaitForKey("newAccount");
        // The choice holds in the running game although the file could not be written. The
        // fallback of -1 keeps a missing key from passing for a stored choice.
        Assert.Equal((int)Language.Russian, game.App.Settings.GetInt("lang", fallback: -1));

        disk.Free();
        game = game.Restart();
        game.WaitForKey("chooseLanguage");
        game.Tap("Українська");
        game.WaitForKey("newAccount");
        Assert.Empty(game.Visible<DialogBox>());
        // A new store reads the file itself, so this checks what reached the disk and not what the
        // game holds in memory.
        var saved = new SettingsStore(game.App.DataPath("settings.json"));
        var version = saved.GetString(AssetBundlesCheck.VersionSetting);
        Assert.Equal(((int)Language.Ukrainian, InstalledContent.Version), (saved.GetInt("lang"), version));
    }

    [Fact]
    public void SwitchesTurnedOffOnAFullDiskReachItOnceThereIsRoomOrAtTheLatestWhenTheGameCloses()
    {
        using var journey = new Journey();
        using var disk = new FullFilesystem(journey.NextDataFolder);
        var game = journey.StartAtMainScene();
        var settings = game.App.DataPath("settings.json");
        game.OpenSettings();

        disk.Fill();
        game.TapNamed("music");
        game.WaitFor(game.RoomAsked(1));
        game.Shot("music-off-on-a-full-disk");
        game.Tap("OK");
        // The file still has both switches on, as it was before the failed write.
        Assert.Equal((1, 1), Switches(settings));
        AssertNoDraftIn(disk.Folder);

        disk.Free();
        // Nothing is tapped here: the game has to write the waiting settings by itself within
        // these six seconds.
        game.Wait(6);
        Assert.Equal((0, 1), Switches(settings));

        disk.Fill();
        game.TapNamed("sound");
        game.Tap("OK");
        disk.Free();
        // The disk was freed just now with no wait after it, so the second switch is left for the
        // closing game to write.
        game = game.Restart();
        Assert.Equal((0, 0), Switches(settings));
        AssertNoDraftIn(disk.Folder);

        game.WaitForScene(KVScene.MainScene);
        var view = game.OpenSettings();
        Assert.Equal((false, false), (view.MusicButton.IsOn, view.SoundButton.IsOn));
    }

    [Fact]
    public void EveryLetterTypedOnAFullDiskIsKeptTheDiskIsToldOnceAndTheDraftIsWrittenOnceThereIsRoom()
    {
        using var journey = new Journey();
        using var disk = new FullFilesystem(journey.NextDataFolder);
        var game = journey.StartAtMainScene(player => player.Level = 12);
        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        var input = game.WaitFor<ChatView>().Input;
        game.Tap(input);
        var needed = game.RoomAsked(1);

        disk.Fill();
        // A set keeps each dialog once, so one that stays up over several letters counts as one,
        // and a new one for each letter would be found out.
        var dialogs = new HashSet<DialogBox>();
        foreach (var letter in "hello")
        {
            game.Type(letter.ToString());
            dialogs.UnionWith(game.Visible<DialogBox>());
        }

        game.Shot("typing-on-a-full-disk");
        Assert.Equal("hello", input.Text);
        game.Tap("OK");
        foreach (var letter in " there")
            game.Type(letter.ToString());
        game.Wait(6);
        dialogs.UnionWith(game.Visible<DialogBox>());
        Assert.Equal("hello there", input.Text);
        // One dialog in all, and it is gone: neither the six further letters nor the tries during
        // the wait brought up a second.
        Assert.True(Assert.Single(dialogs).IsDestroyed);

        disk.Free();
        game.Wait(6);
        var settings = game.App.DataPath("settings.json");
        Assert.Equal("hello there", new SettingsStore(settings).GetString(ChatComposer.DraftKey));

        // The write in between succeeded, so a disk that fills again is news and has to be told of
        // anew.
        disk.Fill();
        game.Type("!");
        game.WaitFor(needed);
        Assert.Equal("hello there!", input.Text);
    }

    /// <summary>
    /// Reads the file through a store of its own, music first, with 1 for on and 0 for off.
    /// </summary>
    private static (int Music, int Sound) Switches(string file)
    {
        var saved = new SettingsStore(file);
        return (saved.GetInt("music"), saved.GetInt("sound"));
    }

    /// <summary>
    /// A file ending in .new that stayed behind would be an unfinished write that was not cleared
    /// away.
    /// </summary>
    private static void AssertNoDraftIn(string folder) => Assert.Empty(Directory.GetFiles(folder, "*.new"));
}

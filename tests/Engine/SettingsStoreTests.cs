/*
 * Checks SettingsStore by writing through one instance and reading the same path through a new
 * one, which knows only what reached the disk. The cases cover ordinary values and a deleted key,
 * a disk that is full, and files whose content is no settings object.
 */
namespace Tarvimex.Tests.Engine;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SettingsFile => _folder["settings.json"];

    [Fact]
    public void ValuesSurviveReopeningInAFileOnlyTheUserReads()
    {
        var settings = new SettingsStore(SettingsFile);
        settings.SetInt("music", 1);
        settings.SetString("objectId", "ключ");
        settings.SetInt("gone", 5);
        settings.Delete("gone");

        var reopened = new SettingsStore(SettingsFile);

        Assert.Equal((1, "ключ", false), (reopened.GetInt("music"), reopened.GetString("objectId"), reopened.Has("gone")));
        // A value asked for as the other type counts as missing: the text gives the default -1,
        // the number gives null.
        Assert.Equal((-1, null), (reopened.GetInt("objectId", -1), reopened.GetString("music")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SettingsFile));
    }

    [Fact]
    public void AChangeThatTheDiskRefusesLeavesTheOldFileAndHoldsForThisRun()
    {
        using var disk = new FullFilesystem(_folder["disk"], megabytes: 1);
        var file = Path.Combine(disk.Folder, "settings.json");
        var settings = new SettingsStore(file);
        settings.SetString("objectId", "old");
        // The disk fills up only after the first value is written, so there is an old file to
        // keep.
        disk.Fill();

        settings.SetString("objectId", "new");

        Assert.Equal(("new", "old"), (settings.GetString("objectId"), new SettingsStore(file).GetString("objectId")));
    }

    [Fact]
    public void EveryUnreadableFileIsSetAsideAndKept()
    {
        string[] damaged = ["{\"objectId\":\"first", "null", "[1]", ""];
        foreach (var text in damaged)
        {
            File.WriteAllText(SettingsFile, text);
            // This writes a fresh settings file, which the next turn overwrites with its own
            // damaged text.
            new SettingsStore(SettingsFile).SetInt("music", 1);
        }

        // The contents are compared in order, so the names of files set aside must differ and sort
        // in the order in which they were made.
        Assert.Equal(damaged, Directory.GetFiles(_folder.Path, "*unreadable*").Order().Select(File.ReadAllText));
    }

    public void Dispose() => _folder.Dispose();
}

namespace Tarvimex.Tests.Engine;

public sealed class DataFolderTests
{
    /// <summary>The host hears why, to tell the player in its window, rather than lose the window to the exception.</summary>
    [Fact]
    public void ADataFolderThatAFullDiskHasNoRoomForLeavesTheApplicationRunningAndSaysWhy()
    {
        using var folder = new TempFolder();
        using var disk = new FullFilesystem(folder["disk"], megabytes: 1, files: 8);
        disk.Fill();

        using var test = new TestApp(platform => platform with { DataFolder = Path.Combine(disk.Folder, "profiles", "default") });

        Assert.True(test.App.DataFolderRefusal is { } refusal && DiskErrors.IsFull(refusal), $"{test.App.DataFolderRefusal}");
        test.App.Settings.SetString("lang", "ru");
        Assert.Equal("ru", test.App.Settings.GetString("lang"));
    }
}

using SkiaSharp;

namespace Tarvimex.Tests.Desktop;

/// <summary>
/// A first start on a disk so full that not even a folder can be made: the window and the console say that the disk is full,
/// and of which folder, and the game waits for the player to try again rather than end.
/// </summary>
public sealed class ResilienceFullDataFolderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <param name="otherServer">With a server elsewhere, so that the profile's folder is the first that the game makes.</param>
    [Theory]
    [InlineData(false, "Local server: its store {data}/server/store.db cannot be opened: the disk that holds {data}/server is full, so the server cannot keep its world there.")]
    [InlineData(true, "The disk that holds {data}/profiles/default is full, so the game cannot keep its files there.")]
    public async Task TheWindowAndTheConsoleSayThatTheDiskIsFullAndWhere(bool otherServer, string said)
    {
        using var folder = new TempFolder();
        using var disk = new FullFilesystem(folder["disk"], megabytes: 1, files: 16);
        var data = Path.Combine(disk.Folder, "data");
        disk.Fill();

        using var display = new VirtualDisplay(1280, 720);
        string[] server = otherServer ? ["--server", "http://127.0.0.1:9/lookup/"] : [];
        using var game = display.Start("dotnet", [Repository.Program, "--data", data, .. server]);
        try
        {
            using var patience = new CancellationTokenSource(Patience);
            Assert.Equal(said.Replace("{data}", data), await game.StandardError.ReadLineAsync(patience.Token));
            Assert.False(game.WaitForExit(TimeSpan.FromSeconds(5)), "The game ended instead of waiting to try again.");
            using var screen = display.Look();
            using var png = screen.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Repository.Screen("ResilienceFullDataFolder", otherServer ? "profile" : "store"), png.ToArray());
        }
        finally
        {
            game.Kill(entireProcessTree: true);
        }

        Assert.DoesNotContain("Missing", await game.StandardError.ReadToEndAsync());
    }
}

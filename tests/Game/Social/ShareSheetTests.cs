/*
 * Checks the folder text that ShareSheet gives for a saved picture: the file name is dropped and
 * the user's home folder becomes "~".
 */
using Tarvimex.Game.Social.Sharing;

namespace Tarvimex.Tests.Game.Social;

public sealed class ShareSheetTests
{
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// The last row is a neighbour whose path merely begins with the home path, such as
    /// "/home/ann2" beside "/home/ann". It must stay whole, and null stands for that.
    /// </summary>
    [Theory]
    [InlineData("/.local/share/Tarvimex/anna/dailyResult.png", "~/.local/share/Tarvimex/anna")]
    [InlineData("/dailyResult.png", "~")]
    [InlineData("2/dailyResult.png", null)]
    public void TheFolderOfAPictureAtHomeIsShortened(string underHome, string? shown) =>
        Assert.Equal(shown ?? Home + "2", ShareSheet.Folder(Home + underHome));

    [Fact]
    public void AFolderElsewhereStaysWhole() => Assert.Equal("/tmp/tarvimex/client1", ShareSheet.Folder("/tmp/tarvimex/client1/a.png"));
}

using Tarvimex.Game.App;

namespace Tarvimex.Tests.Game.App;

/// <summary>
/// Where the local server cannot open its world, the game says so, and where, and lets the player try again or quit. A full
/// disk is told as such, of the folder that it holds.
/// </summary>
public sealed class ResilienceUnopenableWorldTests
{
    [Theory]
    [InlineData("tryAgain", false)]
    [InlineData("quitGame", false)]
    [InlineData("tryAgain", true)]
    public void TheLoadingScreenTellsWhereAndEachButtonIsAWayOn(string button, bool diskFull)
    {
        using var screen = new TestScreen(nameof(ResilienceUnopenableWorldTests));
        var game = screen.Driver;
        var store = screen.Host.Data["server/store.db"];
        var triedAgain = 0;
        var (controller, folder) = (new GameController(new GameConfiguration()), screen.Host.Data["server"]);
        if (diskFull)
            controller.StartWithoutRoom(folder, () => triedAgain++);
        else
            controller.StartWithoutWorld(store, () => triedAgain++);

        game.WaitFor(diskFull
            ? string.Format(game.Localized("diskFull"), folder)
            : string.Format(game.Localized("unopenableWorld"), store));
        game.Shot(diskFull ? "disk-full" : "told");
        game.TapKey(button);
        game.Wait(1);

        Assert.Equal((button == "tryAgain" ? 1 : 0, button == "quitGame"), (triedAgain, game.App.HasQuit));
    }
}

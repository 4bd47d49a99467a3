using Tarvimex.Game.App;

namespace Tarvimex.Tests.Game.App;

/// <summary>Where the local server cannot open its world, the game says so, and where, and lets the player try again or quit.</summary>
public sealed class ResilienceUnopenableWorldTests
{
    [Theory]
    [InlineData("tryAgain")]
    [InlineData("quitGame")]
    public void TheLoadingScreenTellsWhereAndEachButtonIsAWayOn(string button)
    {
        using var screen = new TestScreen(nameof(ResilienceUnopenableWorldTests));
        var game = screen.Driver;
        var store = screen.Host.Data["server/store.db"];
        var triedAgain = 0;
        new GameController(new GameConfiguration()).StartWithoutWorld(store, () => triedAgain++);

        game.WaitFor(string.Format(game.Localized("unopenableWorld"), store));
        game.Shot("told");
        game.TapKey(button);
        game.Wait(1);

        Assert.Equal((button == "tryAgain" ? 1 : 0, button == "quitGame"), (triedAgain, game.App.HasQuit));
    }
}

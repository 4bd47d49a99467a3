/*
 * Follows a first start without installed art until the map is there, then restarts, waits 600
 * seconds more, and checks that both starts together made seven web requests, a count that the
 * journey keeps across the restart.
 */
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Tests.Journeys;

public sealed class StartupInstallTests
{
    [Fact]
    public void AFirstStartInstallsEverythingAndASecondDownloadsNothing()
    {
        using var journey = new Journey();
        var game = journey.Start(new() { Installed = false });
        game.WaitForScene(KVScene.Loading);
        game.Shot("quote");
        game.WaitFor("50");
        game.Shot("downloading");
        game.WaitUntilLoaded();
        game.WaitUntil(() => AssetsLoader.Instance.GetMap() is not null);

        game = game.Restart();
        game.WaitUntilLoaded();
        game.Wait(600);
        Assert.Equal(7, journey.Steering.Web.Requests.Count);
    }
}

/*
 * Checks when the client hands its push token to the server, and how often. One journey goes
 * through a first game, a restart and a lost connection, counting the calls by name. The other
 * puts in a push platform that answers at once, before sign-in is done, to see which token is kept
 * and what gets into the log.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.Push;
using Tarvimex.Game.Rounds;
using Tarvimex.LocalServer.Settings;

namespace Tarvimex.Tests.Journeys.Accounts;

public sealed class AccountsPushTests
{
    private const string Call = "taV/setFirebaseToken";

    [Fact]
    public void PushIsSetUpAfterTheFirstScrollAndThenOnceInEveryRun()
    {
        using var journey = new Journey("AccountsPush");
        var game = journey.StartAtMainScene();
        game.TapKey("mainAcademy");
        game.TapNamed("scroll0");
        game.WaitFor<Round>();
        // The round has begun and still nothing was sent; the call is due on the way back to the
        // main scene.
        Assert.Empty(journey.Steering.CallsTo(Call));

        game.WaitForScene(KVScene.MainScene, seconds: 40);
        game.Wait(0.2);
        var token = game.Game.PushNotificationComponent.Token;
        Assert.NotNull(token);
        journey.Server.With<SettingsFeature>(game.PlayerId, (settings, player) => Assert.Equal(token, settings.Of(player).PushToken));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        // Dropping the connection makes the client sign in again within the same run. Two calls in
        // the end, one for each run, mean that the reconnection sent no third.
        journey.Steering.Drop();
        game.TapKey("reconnect");
        game.WaitForScene(KVScene.MainScene);
        game.WaitUntilLoaded();
        Assert.Equal([token, token], journey.Steering.CallsTo(Call).Select(call => (string?)call.Arguments![0]));
    }

    [Fact]
    public void OnlyTheLastTokenWaitsForTheSignInAndNoSecretIsLogged()
    {
        using var journey = new Journey("AccountsPushTokens");
        var game = journey.Start(new()
        {
            Account = journey.Server.AddAccount(),
            Configure = setup => setup with { Push = new BusyPush() },
        });
        // Runs before the main scene is reached, so both tokens arrive while there is nobody to
        // send them for. The later one replaces the earlier and goes out once. Of the message, the
        // log may hold the key but not the value.
        game.Game.PushNotificationComponent.Init();
        game.WaitForScene(KVScene.MainScene);

        Assert.Equal("secret 2", (string?)Assert.Single(journey.Steering.CallsTo(Call)).Arguments![0]);
        Assert.Contains("  inviterId", game.Logged);
        Assert.DoesNotContain(game.Logged, line => line.Contains("secret"));
    }

    /// <summary>
    /// Calls everything back on the spot, without waiting for a later step, which is the earliest
    /// that tokens and messages can come.
    /// </summary>
    private sealed class BusyPush : IPushPlatform
    {
        public void CheckDependencies(Action<PushStatus> done) => done(PushStatus.Available);

        public void Listen(Action<string> tokenReceived, Action<IReadOnlyDictionary<string, string>> messageReceived)
        {
            tokenReceived("secret 1");
            tokenReceived("secret 2");
            messageReceived(new Dictionary<string, string> { ["inviterId"] = "secret 3" });
        }
    }
}

/*
 * Takes the game through its start while the connection, the lookup of the server or a loading
 * step goes wrong. The start first looks up the host and port, then connects, then makes the
 * loading calls, and a test spoils one of these through journey.Steering before the client starts.
 * The texts and buttons of the dialog show how the failure was understood. The number of lookups
 * and calls shows whether the start began afresh or only repeated a step.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Network;
using Tarvimex.LocalServer.Startup;

namespace Tarvimex.Tests.Journeys.Startup;

public sealed class StartupConnectionTests
{
    [Fact]
    public void ARefusedConnectionCanBeTriedOnceMoreOrUntilItWorks()
    {
        using var journey = new Journey();
        journey.Steering.RefuseConnections();
        var game = journey.Start(new() { Language = Language.Ukrainian, Screen = (1680, 720) });
        game.TapKey("tryAgain");
        game.Wait(2);
        game.Shot("refused");
        Assert.True(game.SeesKey("serverIsDown"));

        game.TapKey("automatic");
        game.Wait(10);
        // While the client keeps trying by itself, no dialog may stand in the way.
        Assert.Empty(game.Visible<DialogBox>());
        journey.Steering.RefuseConnections(false);
        game.WaitUntilLoaded(seconds: 4);
        // The tries made unasked during those ten seconds add no lookups of their own.
        Assert.Equal(2, Lookups(journey));
    }

    [Fact]
    public void ASilentServerEndsInADialogThatSaysWhereAndWhyAndWhoseButtonRecovers()
    {
        using var journey = new Journey();
        journey.Steering.Silent = true;
        var game = journey.Start();
        game.App.MakeCurrent();
        // The expected words are built here from the address and the kind of failure, after the
        // app has been made current.
        var told = FailureWords.Trying($"127.0.0.1:{journey.Server.World.Game.Port}", WebFailure.TimedOut);
        game.WaitFor(told);
        // A server that stays silent must not be blamed on the player's own connection.
        Assert.False(game.SeesKey("checkYourConnection"));

        journey.Steering.Silent = false;
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
    }

    [Theory]
    [InlineData("taV/checkForUpdates")]
    [InlineData("taV/getAssetBundlesVersion")]
    public void ADropWhileLoadingStartsOverAndAnErrorAnswerRepeatsTheStep(string call)
    {
        using var journey = new Journey();
        // Both troubles wait for the same call: its first arrival drops the connection and its
        // second gets an error.
        journey.Steering.DropAtNext(call);
        journey.Steering.FailNext(call);
        var game = journey.Start();
        game.WaitForKey("connectionRefused");
        Assert.Single(game.Visible<DialogBox>());
        game.TapKey("reconnect");

        game.WaitForKey("serverIsDown");
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
        // The drop starts over with a new lookup, which makes two. The error repeats only the
        // step, so the call is made three times: dropped, failed and answered.
        Assert.Equal((2, 3), (Lookups(journey), journey.Steering.CallsTo(call).Count));
    }

    [Fact]
    public void TheLateAnswerOfAnEarlierPassDoesNotMoveTheNextOne()
    {
        using var journey = new Journey();
        // The delays are used in order, two seconds for the first pass and five for the second.
        journey.Steering.DelayNext("taV/checkForUpdates", TimeSpan.FromSeconds(2));
        journey.Steering.DelayNext("taV/checkForUpdates", TimeSpan.FromSeconds(5));
        var game = journey.Start();
        // The first pass must have made its call before the second starts, or the delays would not
        // fall to the passes as meant.
        game.WaitUntil(() => journey.Steering.Calls.Count == 1);

        game.Game.StartLoading();
        game.Wait(4);
        // After four seconds the first pass's answer has come and the second's has not. The next
        // step must not have begun, and in the end it may run only once.
        Assert.Empty(journey.Steering.CallsTo("taV/getAssetBundlesVersion"));
        game.WaitUntilLoaded();
        Assert.Single(journey.Steering.CallsTo("taV/getAssetBundlesVersion"));
    }

    [Fact]
    public void ALookupThatCannotBeReadIsTriedAgainAndOneThatNamesNoServerIsAServerThatIsDown()
    {
        (string Body, string Why)[] unreadable =
        [
            ("", "no JSON"), ("<html>", "no JSON"), ("[]", "no JSON"), ("""{"port":1}""", "names no host"),
            ("""{"hosts":[null],"port":1}""", "an empty host"), ("""{"hosts":["a"],"port":70000}""", "port 70000 is out of range"),
            ("""{"hosts":["a"],"port":1,"tls":true}""", "without naming the certificate"),
        ];
        using var journey = new Journey();
        // The answers are queued in the order of the table, which lets the logged errors be paired
        // with their reasons further down.
        foreach (var (body, _) in unreadable)
            journey.Steering.Web.AnswerNextLookup(body);
        // This is valid JSON that names no server, so it ends the repeating with a dialog and logs
        // no lookup error.
        journey.Steering.Web.AnswerNextLookup("null");
        var game = journey.Start();

        // The long limit leaves room for the pauses between eight lookups.
        game.WaitForKey("serverIsDown", seconds: 200);
        // Seven unreadable answers and the final null make eight lookups, while only the seven are
        // logged as errors.
        Assert.Equal(unreadable.Length + 1, Lookups(journey));
        var errors = game.Logged.Where(line => line.StartsWith("GettingServerHostAndPort ERROR", StringComparison.Ordinal)).ToArray();
        Assert.Equal(unreadable.Length, errors.Length);
        Assert.All(unreadable.Zip(errors), pair => Assert.Contains(pair.First.Why, pair.Second, StringComparison.Ordinal));
        Assert.False(game.SeesKey("automatic"));
        game.TapKey("tryAgain");
        game.WaitUntilLoaded();
    }

    [Fact]
    public void AFailedLookupIsRepeatedUnaskedOnlyWhileThereIsANetwork()
    {
        using var journey = new Journey();
        // The first failure happens without a network and stops at the dialog after one lookup.
        // Once there is a network, the other two are repeated unasked and the fourth lookup
        // succeeds.
        for (var i = 0; i < 3; i++)
            journey.Steering.Web.FailNext(StartupFeature.LookupPath);
        var game = journey.Start(new() { Device = new() { Reachability = NetworkReachability.NotReachable } });
        game.WaitForKey("checkYourConnection");
        Assert.Equal(1, Lookups(journey));

        game.Device.Reachability = NetworkReachability.MobileData;
        game.TapKey("reconnect");
        game.WaitUntilLoaded();
        Assert.Equal(4, Lookups(journey));
    }

    [Fact]
    public void AFixedHostNeedsNoLookup()
    {
        using var journey = new Journey();
        // The port is taken from the running server, as the client is given its address directly
        // and has no lookup to learn it from.
        var port = journey.Server.World.Game.Port;
        var game = journey.Start(new()
        {
            Configure = configuration => configuration with
            {
                ConnectionConfigs = new() { UseSpecificHost = true, SpecificHost = "127.0.0.1", SpecificHostPort = port },
            },
        });
        game.WaitUntilLoaded();
        Assert.Equal(0, Lookups(journey));
    }

    [Fact]
    public void ANewerVersionStopsAtItsDialog()
    {
        using var journey = new Journey();
        // The answer carries items as well as a newer version, to show that nothing of it is
        // stored once the version stops the start.
        journey.Steering.AnswerNext("taV/checkForUpdates", new { items = "spoilt", version = "2.1" });
        var game = journey.Start(new() { Configure = configuration => configuration with { StoreUrl = "https://store.test/game" } });
        game.TapKey("update");
        game.Wait(5);
        game.Shot("update");

        Assert.Equal("https://store.test/game", Assert.Single(game.Device.Opened).ToString());
        Assert.True(game.Sees(Texts.Format("newVersionAvailable", "2.1")));
        // The check for updates stays the only call, even after the button was tapped and five
        // seconds went by.
        Assert.Single(journey.Steering.Calls);
        Assert.NotEqual("spoilt", File.ReadAllText(game.App.DataPath("items.json")));
    }

    /// <summary>
    /// Compares only the beginning of the path, so whatever follows it makes no difference, and
    /// lookups that failed count as well.
    /// </summary>
    private static int Lookups(Journey journey) =>
        journey.Steering.Web.Requests.Count(path => path.StartsWith(StartupFeature.LookupPath));
}

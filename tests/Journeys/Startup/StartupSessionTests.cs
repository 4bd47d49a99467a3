/*
 * Puts a started client through trouble and checks both what the player sees and what reached the
 * server. Tests mostly begin with SignIn, which brings a client to the main scene, then steer a
 * named call, drop the connection or pause the game. Where the way back is a fresh start,
 * AssertReloads follows it through the loading scene. Steering applies to the next call of a name,
 * so it has to be set before that call is made. Traffic lists the connections of the whole
 * journey, which tells a resumed connection from a new one.
 */
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Login;
using Tarvimex.LocalServer.Startup;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Startup;

/// <summary>What can happen to a game that has started: late answers, drops, pauses, other devices and crashes.</summary>
public sealed class StartupSessionTests
{
    private const string GetContext = "taV/getContext";

    [Fact]
    public void LateAnswersShowTheSignUntilTheLastHasCome()
    {
        using var journey = new Journey();
        var game = SignIn(journey);
        journey.Steering.DelayNext(GetContext, TimeSpan.FromSeconds(4));
        journey.Steering.DelayNext(GetContext, TimeSpan.FromSeconds(6));
        var (answers, tapped) = (0, false);
        UICanvas.Find()!.Add(new Node().Stretched()).Events.Clicked += _ => tapped = true;
        ConnectionController.Instance.GetContext((_, _) => answers++);
        ConnectionController.Instance.GetContext((_, _) => answers++);

        // At 2.8 seconds taps are already held back although no sign is shown; the sign has to
        // come by 3.1.
        game.Wait(2.8);
        game.TapAt(Vector2.Zero);
        Assert.Equal((false, false), (tapped, game.SeesKey("connectionProblem")));
        game.WaitForKey("connectionProblem", seconds: 0.3);
        game.Shot("sign");
        // Between 4.8 and 5.1 seconds have now passed: the answer delayed by 4 is in, the one
        // delayed by 6 is not, and one open call is enough to keep the sign.
        game.Wait(2);
        Assert.Equal((1, true), (answers, game.SeesKey("connectionProblem")));

        game.WaitUntil(() => answers == 2);
        game.TapAt(Vector2.Zero);
        Assert.Equal((true, false), (tapped, game.SeesKey("connectionProblem")));
    }

    [Fact]
    public void ALostConnectionClearsTheSignAndOffersOneWayBack()
    {
        using var journey = new Journey();
        var game = SignIn(journey);
        journey.Steering.IgnoreNext(GetContext);
        ConnectionController.Instance.GetContext(null);
        game.WaitForKey("connectionProblem");

        journey.Steering.Drop();
        game.WaitForKey("connectionRefused");
        // A call made on the lost connection must add neither a second dialog nor the sign.
        ConnectionController.Instance.GetContext(null);
        game.Wait(1);
        game.Shot("lost");
        Assert.Single(game.Visible<DialogBox>());
        Assert.False(game.SeesKey("connectionProblem"));

        game.TapKey("reconnect");
        AssertReloads(game);
    }

    [Fact]
    public void APauseSignsOutAndAResumeSignsInOnTheSameConnection()
    {
        using var journey = new Journey();
        var game = SignIn(journey);
        game.Minimise();
        game.Wait(60);
        Assert.Single(journey.Steering.CallsTo("auth/signOut"));

        journey.Steering.DelayNext("auth/signIn", TimeSpan.FromSeconds(2.5));
        game.Restore();
        // The sign-in takes 2.5 seconds. The notice is absent after 0.9 and present after 1.7, so
        // a quick resume passes without it.
        game.Wait(0.9);
        Assert.False(game.SeesKey("reconnecting"));
        game.Wait(0.8);
        Assert.True(game.SeesKey("reconnecting") && game.Sees(".."));
        game.Shot("reconnecting");

        // The first of the two calls belongs to the original start, the second to the resume.
        game.WaitUntil(() => journey.Steering.CallsTo(GetContext).Count == 2);
        game.WaitForScene(KVScene.MainScene);
        Assert.False(game.SeesKey("reconnecting"));
        Assert.Single(journey.Steering.Traffic());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResumeReloadsAfterADropOrOnAnotherNetwork(bool drop)
    {
        using var journey = new Journey();
        var game = SignIn(journey);
        game.Minimise();
        game.Wait(1);
        if (drop)
            journey.Steering.Drop();
        else
            game.Device.Reachability = NetworkReachability.MobileData;
        game.Wait(1);

        game.Restore();
        AssertReloads(game);
        // The old connection is closed and a new one open, even where only the network changed and
        // the server dropped nothing.
        Assert.Equal([true, false], journey.Steering.Traffic().Select(connection => connection.Closed));
    }

    [Fact]
    public void AResumeBeforeSignInReloadsAndAPauseThatKeepsTheConnectionChangesNothing()
    {
        using var journey = new Journey();
        var newcomer = journey.Start();
        newcomer.WaitForScene(KVScene.Login);
        // Nobody is signed in, so this reload ends at the login scene and AssertReloads would not
        // fit.
        newcomer.Minimise();
        newcomer.Restore();
        newcomer.WaitForScene(KVScene.Loading);
        newcomer.WaitForScene(KVScene.Login);

        var game = SignIn(journey);
        // Counted after the sign-in, so that a call caused by the pause or the resume shows as a
        // difference.
        var calls = journey.Steering.Calls.Count;
        game.Game.KeepConnectionOnPause = true;
        game.Minimise();
        game.Wait(5);
        Assert.True(game.Game.IsPaused);
        game.Restore();
        game.Wait(1);
        Assert.Equal(calls, journey.Steering.Calls.Count);
    }

    [Fact]
    public void TwoDevicesTakeTheAccountFromEachOther()
    {
        using var journey = new Journey();
        var account = journey.Server.AddAccount();
        var first = SignIn(journey, account);
        var second = SignIn(journey, account);

        first.WaitForKey("onAnotherDevice");
        first.Shot("elsewhere");
        first.TapKey("restart");
        // The reload signs the first device in again, and that in turn pushes the second one out.
        AssertReloads(first);
        second.WaitForKey("onAnotherDevice");
    }

    [Fact]
    public void ANewAccountIdIsUsedAfterTheRestartAndAnErrorKeyIsToasted()
    {
        using var journey = new Journey();
        var (old, merged) = (journey.Server.AddAccount(), journey.Server.AddAccount());
        var game = SignIn(journey, old);
        journey.Steering.RefuseNext(GetContext, Refusal.Toast("serverIsDown"));
        ConnectionController.Instance.GetContext(null);
        game.WaitFor<QuickNotification>();
        Assert.True(game.SeesKey("serverIsDown"));

        journey.Server.Do(world => world.Sessions.Push(old.PlayerId, "newObjectId", merged.Id));
        game.WaitForKey("onAnotherDevice");
        game.ShotLater("toast over the notice", 0.3);
        game.TapKey("restart");
        AssertReloads(game);
        Assert.Equal(merged.PlayerId, game.Game.MyPlayerContext.PlayerId);
    }

    [Fact]
    public void TheBackKeyAsksOnceAndStillWorksAfterASceneTookItsDialog()
    {
        using var journey = new Journey();
        var game = SignIn(journey);
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Single(game.Visible<DialogBox>());
        game.TapKey("no");
        game.Wait(1);

        game.Press(Key.Escape);
        game.WaitForKey("confirmQuit");
        // The scene changes while the question is open. If the game still took it for open
        // afterwards, the next Escape would bring no dialog and there would be no yes to tap.
        SceneLoader.LoadScene(KVScene.Credits);
        game.WaitForScene(KVScene.Credits);
        Assert.False(game.App.HasQuit);

        game.Press(Key.Escape);
        game.TapKey("yes");
        game.WaitUntil(() => game.App.HasQuit);
        Assert.True(Assert.Single(journey.Steering.Traffic()).Closed);
    }

    [Fact]
    public void ACrashIsReportedOnceWithTheLastEventsButNoAccountId()
    {
        using var journey = new Journey();
        var account = journey.Server.AddAccount();
        var game = SignIn(journey, account);
        // Set before the component is attached, because that component throws as soon as it gets a
        // frame.
        game.Tolerates = entry => entry.Message == Broken.Message;
        game.App.Stage.Scene.Attach(new Broken());
        game.Wait(1);
        game.Shot("crash");
        // The message holds a size tag; seeing it whole shows that it is displayed as plain text
        // and not taken as markup.
        Assert.True(game.Sees(Broken.Message));
        var (toast, dialog) = (game.WaitFor<QuickNotification>(), game.WaitFor<DialogBox>().Panel);
        Assert.Equal("Failed", toast.Find<Label>()!.Text);
        Assert.All([dialog.Title!, dialog.Message], text => Assert.False(toast.WorldRect.Overlaps(text.WorldRect), "The toast covers the text."));

        var text = Assert.Single(Reports(journey)).Text;
        var report = JsonNode.Parse(text)!.AsObject();
        Assert.Equal(["condition", "stackTrace", "time: ", "events"], report.Select(member => member.Key));
        Assert.Equal(Broken.Message, (string?)report["condition"]);
        // The arguments appear only as a count, which keeps the values passed to signIn out of the
        // events. The next check covers the whole report and the log.
        Assert.Contains("[Call: Name=signIn, Arguments=Array(4)];\n", (string?)report["events"]);
        Assert.DoesNotContain(account.Id, text + string.Concat(game.Logged));

        game.Tap("Reload");
        AssertReloads(game);
    }

    [Fact]
    public void ACrashWithoutAConnectionIsKeptUntilTheServerHasAnswered()
    {
        using var journey = new Journey();
        var game = SignIn(journey);
        var file = game.App.DataPath(ExceptionHandler.ExceptionHolderFileName);
        journey.Steering.Drop();
        game.WaitForKey("connectionRefused");
        game.Tolerates = entry => entry.Message == Broken.Message;
        Log.Exception(new InvalidOperationException(Broken.Message));

        // The connection drops at the report's own call, so the report is sent but not answered
        // and its file has to stay. The single report found after the restart shows that the
        // dropped one was not recorded.
        journey.Steering.DropAtNext("taV/crashLog");
        game.Tap("Reload");
        game.WaitUntil(() => journey.Steering.CallsTo("taV/crashLog").Count == 1);
        game.Wait(1);
        Assert.True(File.Exists(file));

        game.Restart().WaitForScene(KVScene.MainScene);
        Assert.Contains("board", Assert.Single(Reports(journey)).Text);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void TheDemoStartsWithoutTheStoredAccount()
    {
        using var journey = new Journey();
        var account = journey.Server.AddAccount();
        var game = journey.Start(new() { Account = account, Configure = setUp => setUp with { DemoVersion = true } });
        game.WaitForScene(KVScene.Login);
        Assert.False(game.App.Settings.Has(LoginComponent.ObjectIdSetting));
    }

    private static JourneyClient SignIn(Journey journey, SeededAccount? account = null)
    {
        // Without an account given, a new one is made, so that clients of one journey share an
        // account only where a test asks for it.
        var game = journey.Start(new() { Account = account ?? journey.Server.AddAccount() });
        game.WaitForScene(KVScene.MainScene);
        // Leaves the start's own calls a second to end before a test steers or counts the next
        // ones.
        game.Wait(1);
        return game;
    }

    private static void AssertReloads(JourneyClient game)
    {
        // Loading has to be awaited first: the client may still be in the main scene, which would
        // satisfy the second wait at once.
        game.WaitForScene(KVScene.Loading);
        game.WaitForScene(KVScene.MainScene);
        Assert.Empty(game.Visible<DialogBox>());
    }

    private static IReadOnlyList<CrashReport> Reports(Journey journey) =>
        journey.Server.Do(world => world.Get<CrashLogFeature>().Reports);

    /// <summary>
    /// Throws on every frame while attached, so a test can see that repeated failures end in one
    /// report.
    /// </summary>
    private sealed class Broken : Behaviour
    {
        public const string Message = "The <size=90>board is upside down.";

        protected override void OnFrame() => throw new InvalidOperationException(Message);
    }
}

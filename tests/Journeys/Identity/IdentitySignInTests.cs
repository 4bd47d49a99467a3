/*
 * Covers signing in and restoring an account when data, connection or account is missing. The
 * steering object makes the server ignore, delay or drop a chosen call, and the tests then check
 * which screen the client falls back to and whether the stored account id survives. A lost
 * connection must lead to an offer to reconnect, and only an answer from the server may lead to
 * registration or to the message that no account exists.
 */
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Tests.Journeys.Identity;

public sealed class IdentitySignInTests
{
    [Fact]
    public void ADeviceThatLostItsDataRestoresItsOwnAccountAndAStrangerFindsNone()
    {
        using var journey = new Journey();
        var first = journey.Start();
        first.Register();
        first.WaitForScene(KVScene.MainScene);
        var accountId = first.App.Settings.GetString("objectId")!;
        first.Close();

        // This client starts on a device of its own, to which no account belongs, so the server's
        // answer must be that none exists.
        var stranger = journey.Start();
        OpenRestoreWays(stranger);
        stranger.Wait(0.5);
        stranger.Shot("ways");
        stranger.TapKey("restoreWithDevice");
        stranger.WaitForKey("accountDoesNotExist");
        stranger.Wait(0.5);
        stranger.Shot("none");
        stranger.Tap("OK");
        stranger.TapNamed("back");
        stranger.WaitForKey("newAccount");

        // The delay holds the answer back long enough for the waiting state to be captured.
        journey.Steering.DelayNext("auth/restoreWithDevice", TimeSpan.FromSeconds(1));
        // Only the device is carried over, not the stored settings, so the client starts at the
        // languages and has to find the account through the device.
        var again = journey.Start(new() { Device = first.Device });
        OpenRestoreWays(again);
        again.TapKey("restoreWithDevice");
        again.Shot("waiting");
        again.WaitForScene(KVScene.MainScene);
        Assert.Equal(accountId, again.App.Settings.GetString("objectId"));
        Assert.DoesNotContain(again.Logged, line => line.Contains(accountId) || line.Contains(again.Device.UniqueId));
    }

    [Fact]
    public void WithoutAConnectionSignInOffersToReconnectAndKeepsTheAccount()
    {
        using var journey = new Journey();
        var account = journey.Server.AddAccount();
        journey.Steering.IgnoreNext("auth/signIn");
        var game = journey.Start(new() { Account = account });
        // The first sign-in must be under way before the connection is cut, otherwise the call
        // meant to fail would not be the second one.
        game.WaitUntil(() => journey.Steering.CallsTo("auth/signIn").Count == 1);

        // The connection is gone and nobody has noticed yet, so the call itself fails.
        ConnectionController.Instance.Disconnect();
        game.Game.StartLogin();
        game.Wait(1);
        // The category menu is where registration begins. Landing there would treat a network
        // failure as an unknown account and could cost the player the old one.
        Assert.NotEqual(KVScene.CategoryMenu, SceneLoader.CurrentScene);
        game.TapKey("reconnect");
        game.WaitForScene(KVScene.MainScene);
        Assert.Equal(account.Id, game.App.Settings.GetString("objectId"));
    }

    [Fact]
    public void WithoutAConnectionARestoreDoesNotClaimThatThereIsNoAccount()
    {
        using var journey = new Journey();
        var game = journey.Start();
        OpenRestoreWays(game);
        // Cut only after the restore menu is open, so that the restore call is the one that meets
        // the dead connection.
        ConnectionController.Instance.Disconnect();
        game.TapKey("restoreWithDevice");

        game.WaitForKey("connectionRefused");
        Assert.False(game.SeesKey("accountDoesNotExist"));
        game.TapKey("reconnect");
        game.WaitForKey("newAccount");
    }

    [Fact]
    public void AnAccountThatTheServerDoesNotKnowLeadsToRegistration()
    {
        using var journey = new Journey();
        var game = journey.Start(new() { Account = new SeededAccount("unknown", "") });

        game.WaitForScene(KVScene.CategoryMenu);
        // Reaching the category menu is not enough: the login status must also be back at its
        // undefined value, so that registering starts afresh.
        Assert.Equal(LoginStatus.Undefined, game.Game.LoginComponent.Status);
    }

    [Fact]
    public void AStoredCrashReportIsKeptUntilTheServerHasAnswered()
    {
        using var journey = new Journey();
        // The connection drops at the first crash report, so the client cannot know whether it
        // arrived and must keep the file.
        journey.Steering.DropAtNext("taV/crashLog");
        var game = journey.Start(new() { Account = journey.Server.AddAccount() });
        var crashFile = game.App.DataPath(ExceptionHandler.ExceptionHolderFileName);
        File.WriteAllText(crashFile, "{}");
        var signIns = 0;
        game.Game.LoginComponent.LoggedIn += () => signIns++;

        game.WaitForKey("reconnect");
        Assert.True(File.Exists(crashFile));
        game.TapKey("reconnect");
        game.WaitUntil(() => !File.Exists(crashFile));
        // The report is sent again after reconnecting and deleted only then, which makes two
        // calls. The player is still signed in just once.
        Assert.Equal(2, journey.Steering.CallsTo("taV/crashLog").Count);
        Assert.Equal(1, signIns);
    }

    private static void OpenRestoreWays(JourneyClient game)
    {
        game.Tap("English");
        game.TapKey("restoreAccount");
    }
}

/*
 * Cuts the connection while the game starts, installs or resumes, and checks that one tap on the
 * dialog brings the same player home. The cut is armed just before the step under test, and
 * afterwards the player's id, the saved settings or the server's record of connections and calls
 * shows how the client got in.
 */
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.Player.Login;
using static Tarvimex.Tests.Driver.Recovering;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>The connection is cut at each step of a start, and the player gets in by the dialog, as the same player.</summary>
public sealed class ResilienceDropsStartupTests
{
    [Theory]
    [InlineData(Handshake, Cut.Before)]
    [InlineData("taV/checkForUpdates", Cut.AnswerLost)]
    [InlineData("taV/getAssetBundlesVersion", Cut.AnswerLost)]
    [InlineData("auth/signIn", Cut.Before)]
    [InlineData("auth/signIn", Cut.AnswerLost)]
    [InlineData("taV/getContext", Cut.Before)]
    [InlineData("taV/getContext", Cut.AnswerLost)]
    [InlineData("daily/answers", Cut.AnswerLost)]
    public void ACutStartGetsInByTheDialogAsTheSamePlayer(string call, Cut cut)
    {
        using var journey = new Journey($"ResilienceStartup-{call.Replace('/', '-')}-{cut}");
        var account = journey.Server.AddAccount(player => player.Level = 5);
        journey.Steering.CutAtNext(call, cut);
        var game = journey.Start(new() { Account = account });

        game.TapReconnect();
        game.AssertBackHome();
        Assert.Equal(account.PlayerId, game.PlayerId);
        Assert.Equal(account.Id, game.App.Settings.GetString(LoginComponent.ObjectIdSetting));
        // There are exactly two connections, in order: the cut one, closed, and the one that
        // replaced it, still open.
        Assert.Equal([true, false], journey.Steering.Traffic().Select(connection => connection.Closed));
        // The call is seen twice, once when it was cut and once after the dialog, and one cut
        // before it was heard counts as well. The handshake is no call, so it is left out.
        if (call != Handshake)
            Assert.Equal(2, journey.Steering.CallsTo(call).Count);
    }

    [Fact]
    public void AnInstallCutAtItsBundleVersionInstallsOnceTheDialogIsTapped()
    {
        using var journey = new Journey("ResilienceStartup-install");
        var account = journey.Server.AddAccount();
        journey.Steering.LoseAnswerOfNext("taV/getAssetBundlesVersion");
        var game = journey.Start(new() { Account = account, Installed = false });

        game.TapReconnect();
        game.AssertBackHome();
        Assert.Equal(account.PlayerId, game.PlayerId);
        // The version is saved although its first answer was lost, so the install did run to its
        // end after the dialog.
        Assert.Equal(InstalledContent.Version, game.App.Settings.GetString(AssetBundlesCheck.VersionSetting));
    }

    /// <summary>A resume signs in again on the connection that the pause kept, behind a veil.</summary>
    [Theory]
    [InlineData("auth/signIn", Cut.Before)]
    [InlineData("auth/signIn", Cut.AnswerLost)]
    [InlineData("taV/getContext", Cut.AnswerLost)]
    public void ACutResumeGetsInByTheDialog(string call, Cut cut)
    {
        using var journey = new Journey($"ResilienceResume-{call.Replace('/', '-')}-{cut}");
        var account = journey.Server.AddAccount();
        var game = journey.StartAtMainScene(options: new() { Account = account });
        game.Minimise();
        game.Wait(60);
        // Armed only now, because the start makes these same calls and would have used up the cut.
        journey.Steering.CutAtNext(call, cut);
        game.Restore();

        game.TapReconnect();
        game.AssertBackHome();
        Assert.Equal(account.PlayerId, game.PlayerId);
    }
}

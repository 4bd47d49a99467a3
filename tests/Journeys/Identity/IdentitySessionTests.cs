/*
 * Follows one account across two clients, to check that minimising releases it, that restoring
 * takes it back, and that energy recovered in between is shown at once. The order carries the
 * test: the first client must be minimised before the second signs in, and restored only after a
 * whole game has recovered.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Player.Gauge;
using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Tests.Journeys.Identity;

public sealed class IdentitySessionTests
{
    [Fact]
    public void AMinimisedGameGivesWayToASecondDeviceAndComesBackWithTheEnergyRecoveredMeanwhile()
    {
        using var journey = new Journey("IdentitySession");
        var account = journey.Server.AddAccount();
        journey.Server.With<EnergyFeature>(account.PlayerId, (energy, player) => energy.Spend(player));
        var first = journey.StartAtMainScene(options: new() { Account = account });
        // The refill time is in milliseconds, while the waits take seconds.
        var secondsPerGame = first.Game.EnergyComponent.FillOneTime / 1000;
        Assert.Equal(4, first.Game.EnergyComponent.GamesRemaining);
        first.Minimise();

        // The first game signed out when it was minimised, so the second takes the account from nobody.
        var second = journey.StartAtMainScene(options: new() { Account = account });
        // One game was spent, so a single refill time brings four back to five; the extra second
        // keeps the check clear of the boundary.
        second.Wait(secondsPerGame + 1);
        Assert.False(second.SeesKey("onAnotherDevice"));
        Assert.Equal(5, second.Game.EnergyComponent.GamesRemaining);

        var levelUps = 0;
        // Subscribed before restoring, so that a level-up wrongly announced while the player's
        // data is loaded again would be counted.
        first.Game.MyPlayerContext.LevelUp += _ => levelUps++;
        first.Restore();
        second.WaitForKey("onAnotherDevice");
        second.Wait(0.5);
        second.Shot("taken back");
        first.WaitUntil(() => first.Game.EnergyComponent.GamesRemaining == 5);
        first.WaitUntil(() => first.IsIn(KVScene.MainScene) && first.WaitFor<EnergyOrb>().Fill == 1, seconds: 3);
        first.Shot("back");
        Assert.DoesNotContain(first.Texts, text => text is [_, _, ':', _, _]);
        Assert.Equal((account.PlayerId, 0), (first.Game.MyPlayerContext.PlayerId, levelUps));
        Assert.Empty(first.Visible<DialogBox>());
    }
}

/*
 * Follows the check that asks both teams whether they are ready, through refusal, running out of
 * time, a restart and a deadline already past. The tests count the marks on the panel, where a
 * real player who has not answered is missing from the ready ones. SimulatedReady has to be set
 * before the check it is meant for, because simulated players answer by themselves. One test
 * pushes a check straight to the client, which gives it teams and a deadline that a search would
 * not.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Network;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class TeamReadyCheckTests
{
    [Fact]
    public void AfterARefusalTheSearchGoesOnAndLettingTheTimeRunOutEndsIt()
    {
        using var journey = new Journey("TeamReadyCheck");
        var game = journey.StartAtMainScene(player => player.Language = "ru");
        journey.Steering.Fights.SimulatedReady(false);
        game.SearchForTeams();

        var refused = game.WaitFor<ReadyPanel>();
        game.WaitUntil(() => game.Marked(PartyMemberReadyStatus.NotReady) == 1);
        game.ShotLater("refusal");
        // A refusal ends this check for everyone, so the player can no longer confirm, and the
        // opponents' names stay hidden.
        Assert.False(game.CanTap(refused.Find<ActionButton>()!));
        Assert.DoesNotContain(game.Fight.ReadyComponent.ReadyParties!.Team2.Members, member => game.Sees(member.Name));

        journey.Steering.Fights.SimulatedReady(true);
        // Waiting for this very panel to be destroyed keeps the next wait from finding the old one
        // in place of the new check's.
        game.WaitUntil(() => refused.IsDestroyed);
        Assert.True(game.SeesKey("searchingGroupGame") && !game.SeesKey("searchEnded"));
        game.WaitFor<ReadyPanel>();
        game.Wait(15.3);
        game.Shot("time is up");
        // Of the six players the five simulated ones are ready, and the real one is marked as not
        // ready for having let the time pass.
        Assert.Equal((5, 1), (game.Marked(PartyMemberReadyStatus.Ready), game.Marked(PartyMemberReadyStatus.NotReady)));

        game.WaitForKey("notReadyYourself");
        game.Shot("told why");
        Assert.Empty(game.Visible<ReadyPanel>());
        game.Tap("OK");
        game.WaitForKey("mainPlay");
        Assert.True(game.IsIn(KVScene.MainScene) && !game.Game.SearchComponent.IsSearching());
    }

    [Fact]
    public void AMemberWhoLetsTheTimeRunOutEndsHisPartysSearchAndEachIsToldWhoWasNotReady()
    {
        using var journey = new Journey("TeamReadyCheckMateAway");
        var leader = journey.StartAtMainScene(player => player.Language = "ua");
        var mate = journey.StartAtMainScene(player => player.Name = "Mira");
        leader.LeadParty(simulated: 1, mate);
        leader.SearchForTeams();
        leader.ConfirmReady();

        // The message is built in the leader's language with the mate's name, so it differs from
        // the one the mate gets; neither may see the other's.
        var told = string.Format(leader.Localized("notReadyTeammate"), "Mira");
        leader.WaitFor(told, seconds: 20);
        leader.Shot("mate not ready");
        mate.WaitForKey("notReadyYourself");
        mate.Shot("not ready");
        Assert.False(leader.SeesKey("notReadyYourself") || mate.Sees(told));
        leader.Tap("OK");
        mate.Tap("OK");
        Assert.True(leader.SeesKey("mainPlay") && mate.SeesKey("mainPlay"));
    }

    [Fact]
    public void TheCheckReachesAMemberInTheShopAndOneWhoStartsTheGameAgain()
    {
        using var journey = new Journey("TeamReadyCheckElsewhere");
        var (leader, mate) = (journey.StartAtMainScene(), journey.StartAtMainScene());
        leader.LeadParty(simulated: 0, mate);
        mate.TapKey("shop");
        leader.SearchForTeams();

        mate.ConfirmReady();
        // The mate and two simulated opponents make three; the leader has not answered yet and so
        // keeps the check open for the restart.
        leader.WaitUntil(() => leader.Marked(PartyMemberReadyStatus.Ready) == 3);
        // Restart hands back a new client, and the variable must take it over, as the steps below
        // act on the restarted game.
        leader = leader.Restart();
        leader.WaitFor<ReadyPanel>();
        leader.ShotLater("after a restart");
        Assert.Equal(3, leader.Marked(PartyMemberReadyStatus.Ready));

        leader.ConfirmReady();
        mate.WaitFor<PreFight>(Duelling.Patience);
    }

    [Fact]
    public void ACheckOfUnequalTeamsWhoseDeadlineHasPassedShowsEveryoneAndGoes()
    {
        using var journey = new Journey("TeamReadyCheckTooLate");
        var game = journey.StartAtMainScene();
        // Teams of two and four with a deadline one unit in the past: the panel must cope with
        // unequal sides and with no time left.
        var check = new { team1 = Party("Ann", "Bob"), team2 = Party("Cy", "Di", "Ed", "Flo"), deadline = TimeGetter.SystemTime - 1 };

        journey.Server.Do(world => world.Sessions.Push(game.PlayerId, "checkTeamsReadiness", check));

        // Flo is the last of the larger team, so her name shows that the panel did not stop at the
        // size of the smaller one.
        game.WaitFor("Flo");
        game.WaitUntil(() => !game.Visible<ReadyPanel>().Any(), seconds: 2);

        static object Party(params string[] names) => new { members = names.Select(name => new { playerId = name, name }).ToList() };
    }
}

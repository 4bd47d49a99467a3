/*
 * Drives clients through the list of live fights, from opening it to watching a fight and coming
 * home. Each test holds one Journey and scripts the server through its Steering before the tap
 * that needs the script. The rows of FightViewerContent are the main evidence: their words and
 * number are compared before and after a spectator joins or a refresh fails.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Fight;
using Tarvimex.LocalServer.Fights.Phases;

namespace Tarvimex.Tests.Journeys.Competition;

public sealed class CompetitionWatchTests
{
    [Fact]
    public void ASpectatorJoinsADuelIsCountedAndLeavesFromTheMap()
    {
        using var journey = new Journey();
        // The second client stays at home, so it can read the list from outside while the first
        // one watches.
        var (game, other) = (journey.StartAtMainScene(), journey.StartAtMainScene());
        journey.Steering.Fights.AskNext(Ask.Map);
        var row = OpenWatchList(game)[0];
        game.Shot("duels");
        var words = row.Words;

        game.Tap(row);
        game.WaitFor<PreFight>();
        Assert.True(game.Fight.IsWatching);
        game.Wait(1);
        Assert.DoesNotContain(game.Visible<Node>(), node => node.Name == "taunts");
        Assert.Contains(game.Fight.Team2.Players[0].Name, words);
        // The row was first read before this client joined. One spectator adds a "1" after the
        // same words, and once the spectator has left, the row must match the first reading again.
        Assert.Equal([.. words, "1"], OpenWatchList(other)[0].Words);
        other.Shot("counted");

        game.WaitForMap();
        game.Shot("map");
        game.WaitUntil(() => journey.Steering.Fights.Phase is not MapStep, Duelling.Patience);
        game.Wait(2);
        game.TapNamed("leave");
        game.WaitForScene(KVScene.MainScene);
        // The long wait shows that nothing from the duel just left pulls the client out of the
        // main scene again.
        game.Wait(20);
        Assert.True(game.IsIn(KVScene.MainScene));
        Assert.Equal(words, OpenWatchList(game)[0].Words);
    }

    [Fact]
    public void AFailedPullEndsAndKeepsTheTeamFightsOfWhichOneIsWatched()
    {
        using var journey = new Journey();
        var game = journey.StartAtMainScene(player => player.Language = "ua");
        game.TapKey("mainPlay");
        game.TapKey("groups");
        journey.Steering.AnswerNext("taV/rankedFightsTop", new { top = Array.Empty<object>() });
        game.TapKey("watchTab");
        game.WaitForKey("noLiveFights");
        game.ShotLater("empty");

        Pull();
        game.Shot("teams");
        journey.Steering.FailNext("taV/rankedFightsTop");
        Pull();
        // Opening the tab makes the first call, the good pull the second and the failed pull the
        // third. The two rows came with the second reply and must outlive the third.
        Assert.Equal(3, journey.Steering.CallsTo("taV/rankedFightsTop").Count);
        Assert.Empty(game.Visible<LoadingIndicator>());
        Assert.Equal(2, game.Visible<FightViewerContent>().Count());

        game.Tap(game.Visible<FightViewerContent>().Last());
        game.WaitForChoice();
        game.Shot("watching");
        Assert.True(game.Fight.IsGroupFight());
        game.TapNamed("quit");
        game.WaitForScene(KVScene.MainScene);

        void Pull()
        {
            game.Drag(new Vector2(150, 200), new Vector2(150, -200));
            game.Wait(2);
        }
    }

    private static List<FightViewerContent> OpenWatchList(JourneyClient game)
    {
        game.TapKey("mainPlay");
        game.TapKey("watchTab");
        game.WaitFor<FightViewerContent>();
        game.Wait(0.3);
        return [.. game.Visible<FightViewerContent>()];
    }
}

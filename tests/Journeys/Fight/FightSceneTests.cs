/*
 * Plays the fight scene through clients of a simulated server, as a pair of mates with a
 * spectator, as a pupil of the tutor and as a player of the demo. Each test opens its own Journey,
 * whose Steering settles beforehand what is asked and how simulated fighters play, while the
 * started clients tap, wait and take shots. Steering has to come before the step that uses it, or
 * the fight runs on other answers. Waits stand between taps and assertions because the screen
 * follows the server with a delay.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Social.Clans;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Simulation;

namespace Tarvimex.Tests.Journeys.Fight;

/// <summary>The fight scene as others than a duellist get to see it.</summary>
public sealed class FightSceneTests
{
    [Fact]
    public void ATeamIsIntroducedAndFightsWhileASpectatorWatchesAndLeaves()
    {
        using var journey = new Journey("FightOfTeams");
        var fights = journey.Steering.Fights;
        var (game, mate, spectator) = (journey.StartAtMainScene(), journey.StartAtMainScene(), journey.StartAtMainScene());
        fights.FirstPicker = 0;
        fights.AskNext(Ask.Text, Ask.Number);
        fights.SimulatedPlay(Play.Right);
        journey.Server.Do(world =>
        {
            // The fight is set up directly in the server's world, so the pair skips the search and
            // the ready check, and the spectator is attached before the introduction begins.
            var (leader, second) = (world.Players[game.PlayerId], world.Players[mate.PlayerId]);
            var clans = world.Get<ClansFeature>();
            var others = world.Get<SimulatedFightersFeature>().MatchesFor(leader, count: 30);
            var third = others.First(other => clans.Of(other) is not null);
            // Both real players join the third fighter's clan, which gives the Owls three clan
            // members; the count of three emblems on the left half further down rests on this.
            foreach (var player in new[] { leader, second })
                clans.Enrol(player, clans.Of(third)!, Tarvimex.LocalServer.Clans.ClanRole.Member);
            var foxes = new Lineup("Foxes", [.. others.Except([third]).Take(3)]);
            var fight = world.Get<FightsFeature>().Start(new Lineup("Owls", [leader, second, third]), foxes, ranked: false);
            world.Get<FightsFeature>().Watch(world.Players[spectator.PlayerId], fight);
        });

        game.WaitFor<ClanEmblemController>();
        game.ShotLater("introduction");
        Assert.Equal(3, game.Visible<ClanEmblemController>().Count(emblem => emblem.WorldPosition.X < 0));
        Assert.All(game.Fight.Team2.Players, player => Assert.True(game.Sees(player.Name)));
        Assert.Single(game.Visible<FightWatchInfo>());

        mate.Tap(mate.WaitFor<Countdown>().CategoryButtons[1]);
        game.ShotLater("suggestion");
        Assert.Empty(game.Visible<ClanEmblemController>());
        game.OpenRound();
        game.AnswerChoice();
        mate.AnswerChoice();
        spectator.ShotLater("watching", seconds: 3.5);
        Assert.DoesNotContain(spectator.Visible<AnswerButton>(), spectator.CanTap);

        mate.WaitForNumber();
        mate.Minimise();
        game.AnswerNumber(miss: 5);
        // The Foxes are three simulated fighters, so three opposing answers mean their side is
        // complete.
        game.WaitUntil(() => game.Fight.NumericalData.TeamsAnswers.OpponentsAnswers.Count == 3, Duelling.Patience);
        game.ShotLater("numbers", seconds: 4);
        // The mate minimised the game before this, so exactly one avatar may be grey and it has to
        // carry the mate's id.
        Assert.Equal(mate.PlayerId, Assert.Single(game.Visible<Sapion>(), avatar => avatar.Figure.Grey).AssociatedId);

        spectator.Tap("STOP");
        spectator.WaitForScene(KVScene.MainScene);
        // The watch info counted at the introduction must vanish for the duellist once the
        // spectator has stopped, and before the fight is given up, since the end of the fight
        // could hide it too.
        game.WaitUntil(() => !game.Visible<FightWatchInfo>().Any());
        game.Capitulate();
        game.WaitForResult();
        game.ShotLater("result", seconds: 2);
        game.GoHome();
    }

    [Fact]
    public void TheTutorsQuestionShowsItsRewardAndEndsAtHome()
    {
        using var journey = new Journey("FightWithTheTutor");
        var game = journey.StartAtMainScene();
        // The server's verdict is queued before the question opens, so that the tap on an answer
        // finds it ready.
        journey.Steering.AnswerNext("academy/orselAnswer", new { isCorrect = true });

        game.Fight.CreateOrselFight(new JsonObject
        {
            ["question"] = new JsonObject { ["question"] = "Two and two?", ["answers"] = new JsonArray("3", "4", "5", "22") },
            ["deadline"] = TimeGetter.SystemTime + 20_000,
            ["reward"] = new JsonObject { ["gold"] = 40, ["exp"] = 8 },
        });
        // No answer on offer reads 40, so this text can come from the gold of the reward.
        game.WaitFor("40");
        game.ShotLater("question", seconds: 1);
        Assert.Empty(game.Visible<CapitulateButton>());

        game.Tap("4");
        game.WaitForScene(KVScene.MainScene);
    }

    [Fact]
    public void TheDemoFindsOneOpponentAfterAnotherWithoutLeavingTheScene()
    {
        using var journey = new Journey("FightInTheDemo");
        journey.Steering.Fights.SimulatedRematch(accept: null);
        var game = journey.Start(new() { Configure = setUp => setUp with { DemoVersion = true } });
        game.Tap("English");
        game.PickCategories(Category.Sport, Category.Science, Category.Art);
        game.TapNamed("Female");
        game.WaitForKey("searchingDuelGame");
        game.ShotLater("searching");
        // The scene is kept from the first search so that the last assertion can tell whether the
        // same object lived through the second.
        var scene = game.App.Stage.Scene;

        game.WaitFor<PreFight>();
        game.Capitulate();
        game.WaitForKey("newGame");
        game.ShotLater("result");
        game.TapKey("newGame");
        game.WaitForKey("searchingDuelGame");
        game.ShotLater("searching again");
        // During the new search one avatar is left, so the former opponent must have been cleared
        // away.
        Assert.Single(game.Visible<Sapion>());

        game.WaitFor<PreFight>();
        Assert.Equal((2, false, false), (game.Visible<Sapion>().Count(), scene.IsDestroyed, game.SeesKey("searchingDuelGame")));
    }
}

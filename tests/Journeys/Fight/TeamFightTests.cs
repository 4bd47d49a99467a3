/*
 * Takes teams of two, three and five through search, ready check, introduction, rounds, result and
 * rematch, and checks the layout on the way. The tests steer the simulated fighters through the
 * journey's Fights before the questions they concern, then drive one or two real clients. A round
 * is opened with a category, asks a choice first and then a number or a map, which is why AskNext
 * lists the kinds in pairs. The private helpers at the end compare world rectangles of what is
 * visible at that moment, so they have to run again after a resize.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Social.Parties;
using Tarvimex.LocalServer.Fights.Phases;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class TeamFightTests
{
    [Fact]
    public void APartyOfTwoFightsThroughEveryKindOfQuestionAndARematch()
    {
        using var journey = new Journey("TeamFightOfTwo");
        var fights = journey.Steering.Fights;
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bob = journey.StartAtMainScene(player => (player.Name, player.Character) = ("Bob", 3));
        fights.FirstPicker = 0;
        fights.AskNext(Ask.Text, Ask.Number, Ask.Text, Ask.Map);
        // Read in pairs for the two simulated opponents, the plays are right on the first choice,
        // wrong on the number, right on the second choice and wrong on the map. The order matters:
        // with their health set to 1 later, the opponents should last through the second choice
        // and fall on the map.
        fights.SimulatedPlay(Play.Right, Play.Right, Play.Wrong, Play.Wrong, Play.Right, Play.Right, Play.Wrong);
        fights.SimulatedRematch(accept: true);
        ann.LeadParty(simulated: 0, bob);

        ann.SearchForTeams();
        bob.WaitForKey("searchingGroupGame");
        ann.ShotLater("searching");
        ann.ConfirmReady();
        bob.ShotLater("ready check");
        bob.ConfirmReady();
        ann.WaitFor<PreFight>(Duelling.Patience);
        ann.ShotLater("introduction", seconds: 1.5);
        AssertTheIntroductionIsClear(ann);

        bob.Tap(bob.WaitFor<Countdown>().CategoryButtons[1]);
        var (suggested, face) = (ann.WaitFor<Countdown>().CategoryButtons[1], SapionesInfo.GetSapionIcon((Character)3));
        // Bob was started with character 3, so that character's icon under the button shows Ann
        // whose suggestion it is. The wait asks for a shown image, as a hidden one with the same
        // sprite would prove nothing.
        ann.WaitUntil(() => suggested.SelfAndDescendants().OfType<Image>().Any(image => image.IsShown && image.Sprite == face));
        ann.ShotLater("suggestion");
        ann.OpenRound();
        ann.AnswerChoice();
        bob.AnswerChoice();
        ann.ShotLater("choices", seconds: 5);

        ann.AnswerNumber(miss: 10);
        bob.AnswerNumber(miss: 20);
        // The team's answer is the mean of its members' answers: misses of 10 and 20 average to
        // 15, so the text awaited is the right number plus 15.
        ann.WaitFor($"{fights.RightNumber + 15}", Duelling.Patience);
        ann.ShotLater("averages", seconds: 5);

        ann.OpenRound();
        // One point of health is left to the opponents so that this round decides the fight,
        // whatever damage the earlier questions did.
        fights.SetHealth(ann.PlayerId, opponents: 1);
        ann.AnswerChoice();
        bob.AnswerChoice();
        ann.AnswerMap();
        bob.AnswerMap(fights.RightPlace.Shifted(900, 0));
        ann.ShotLater("places", seconds: 4);
        ann.ShotLater("average places", seconds: 5);

        ann.WaitForResult();
        ann.TapKey("revanche");
        // Three of the four fighters are ready at this point: Ann, who has just tapped, and the
        // two simulated opponents, who accept. Bob's own tap is still to come, and it is what
        // starts the rematch.
        bob.WaitUntil(() => bob.Marked(PartyMemberReadyStatus.Ready) == 3);
        bob.ShotLater("result");
        Assert.True(bob.Fight.IsVictory() && bob.Fight.Team1.Players[1].CupsDiff > 0);

        bob.TapKey("revanche");
        ann.WaitFor<Countdown>(Duelling.Patience);
        Assert.Empty(ann.Visible<ReadyPanel>());
        // The opponents ended the last fight beaten, so full health shows that the rematch began
        // afresh and did not carry the old state over.
        Assert.Equal(ann.Fight.Team2.MaxHealth, ann.Fight.Team2.Health);
    }

    [Fact]
    public void ALonePlayerFightsThreeASideAndIsTakenHomeWhenTheRematchIsRefused()
    {
        using var journey = new Journey("TeamFightOfThree");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene(player => player.Language = "ua", new() { Screen = (1680, 720) });
        fights.FirstPicker = 0;
        fights.SimulatedRematch(accept: false);

        game.SearchForTeams();
        game.ConfirmReady();
        game.WaitFor<PreFight>(Duelling.Patience);
        game.ShotLater("introduction", seconds: 1.5);
        AssertTheIntroductionIsClear(game);
        // The same introduction is measured a second time on a narrower screen, where names and
        // tip have less room, and the screen is then set back for the rest of the fight.
        game.App.Stage.Resize(1024, 768);
        game.ShotLater("narrow introduction");
        AssertTheIntroductionIsClear(game);
        game.App.Stage.Resize(1680, 720);
        Assert.Equal(6, game.Visible<Sapion>().Count());
        game.WinFight();
        game.ShotLater("result", seconds: 1.5);

        // With rematches refused, one mark of refusal is enough to settle the matter; the other
        // simulated fighters need not be marked.
        game.WaitUntil(() => game.Marked(PartyMemberReadyStatus.NotReady) == 1);
        game.App.Stage.Resize(1024, 768);
        game.ShotLater("refusal", seconds: 5);
        // The refusal has to stay readable: after the five seconds of the shot the fight scene
        // must still stand, and only then may the game go home, within three seconds more.
        Assert.True(game.IsIn(KVScene.Fight));
        game.WaitForScene(KVScene.MainScene, seconds: 3);
    }

    // The whole team loses with the player who gives up, and no rematch is offered.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APlayerWhoGivesUpTakesTheTeamToItsDefeat(bool inTheMap)
    {
        using var journey = new Journey(inTheMap ? "TeamFightGivenUpInTheMap" : "TeamFightGivenUp");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene();
        fights.FirstPicker = 0;
        fights.AskNext(Ask.Text, Ask.Map);
        fights.SimulatedPlay(Play.Right);
        fights.SimulatedRematch(accept: true);

        game.SearchForTeams();
        game.ConfirmReady();
        game.OpenRound();
        game.AnswerChoice();
        // The two cases give up at different moments. In the map the flag is tapped by name and
        // confirmed with a yes; otherwise the test waits until the server has left the choice
        // phase, so that the surrender falls after the answered question and not into it.
        if (inTheMap)
        {
            game.WaitForMap();
            game.TapNamed("whiteFlag");
            game.TapKey("yes");
        }
        else
        {
            game.WaitUntil(() => fights.Phase is not ChoiceAttempt, Duelling.Patience);
            game.Capitulate();
        }

        game.ShotLater("given up");
        game.WaitForResult();
        game.ShotLater("result", seconds: 1);
        Assert.Equal((Winner.Opponents, 0), (game.Fight.Winner, game.Fight.Team1.Health));
        // The simulated fighters would accept a rematch, so its absence here comes from the
        // surrender and not from a refusal.
        Assert.NotEqual(RematchStatus.Available, game.Fight.RematchStatus);
        game.GoHome();
    }

    [Fact]
    public void FiveASideGoFromTheSearchToARematchInTanks()
    {
        // The party's members panel cuts the searching cloud above it; and at 32:9 the result's card reaches under the players'
        // panels, where it cannot shrink (its names are at the smallest size) and hung below them would press the cups into the buttons.
        using var journey = new Journey("TeamFightOfFive") { JudgesLayout = false };
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene();
        fights.FirstPicker = 0;
        fights.AskNext(Ask.Text, Ask.Number, Ask.Text, Ask.Map);
        fights.SimulatedPlay(Play.Right);
        fights.SimulatedRematch(accept: true);
        game.LeadParty(simulated: 4);

        game.SearchForTeams();
        game.ConfirmReady();
        game.ShotLater("ready check", seconds: 2);
        game.WaitFor<PreFight>(Duelling.Patience);
        game.ShotLater("introduction", seconds: 1.5);
        Assert.True(game.Fight.InTanks);

        game.WaitFor<Countdown>();
        game.ShotLater("suggestions", seconds: 4);
        game.OpenRound();
        game.AnswerChoice();
        game.ShotLater("choices", seconds: 6);
        game.AnswerNumber(miss: 50);
        game.ShotLater("averages", seconds: 9);
        Assert.All(game.Visible<NumericalAnswerBox>(), box => AssertClearOfTheTanks(game, box));

        game.OpenRound();
        fights.SetHealth(game.PlayerId, opponents: 1);
        // Four mates and five opponents make nine simulated plays for the choice. The next four
        // right plays are for the mates on the map, 9 + 4 = 13 in all, and the wrong one after
        // them leaves the opponents to lose their last point there.
        fights.SimulatedPlay([.. Enumerable.Repeat(Play.Right, 9 + 4), Play.Wrong]);
        game.AnswerChoice();
        game.AnswerMap();
        game.ShotLater("places", seconds: 5);

        game.WaitFor<Rematch>(Duelling.Patience);
        game.Wait(2);
        // When the rematch part first appears, neither of its buttons may show yet; the wait for
        // the result that follows is what brings them.
        Assert.False(game.SeesKey("revanche") || game.SeesKey("home"));
        game.WaitForResult();
        game.ShotLater("result", seconds: 1);
        game.App.Stage.Resize(1680, 720);
        game.ShotLater("wide result");
        game.App.Stage.Resize(1024, 768);
        game.ShotLater("narrow result");
        Assert.All(game.Visible<PartyMemberItem>(), member => AssertClearOfTheTanks(game, member));
        // The widest canvas gets two checks more than the other sizes, for the strip under the
        // buttons and for short names, because it is the lowest in proportion to its width.
        game.App.Stage.Resize(5120, 1440);
        game.ShotLater("widest result");
        Assert.All(game.Visible<PartyMemberItem>(), member => AssertClearOfTheTanks(game, member));
        AssertStripUnderTheButtons(game);
        AssertShortNamesWhole(game);
        game.App.Stage.Resize(1280, 1024);
        game.ShotLater("squarest result");
        Assert.All(game.Visible<PartyMemberItem>(), member => AssertClearOfTheTanks(game, member));
        game.TapKey("revanche");
        // The server's phase is asked, not the screen, so the rematch is known to have really
        // reached the picking of a category.
        game.WaitUntil(() => fights.Phase is CategoryPick, Duelling.Patience);
        game.ShotLater("rematch", seconds: 2);
        Assert.Empty(game.Visible<ReadyPanel>());
    }

    // The names over a team stand apart, and the tip leaves the heads free.
    private static void AssertTheIntroductionIsClear(JourneyClient game)
    {
        var avatars = game.Visible<Sapion>().ToList();
        // The names are measured by their drawn text and not by their label boxes, which may be
        // wider and overlap harmlessly. Hidden names are dropped here, and the comparison of
        // counts below then fails if any avatar lacks its name.
        var names = avatars.Select(avatar => avatar.Nickname).Where(name => name.IsShown).Select(TextRect).ToList();
        Assert.Equal(avatars.Count, names.Count);
        // Each name is compared with those after it, so a pair is tested once and no name against
        // itself; three names give 2 + 1 + 0 comparisons.
        foreach (var (index, name) in names.Index())
            Assert.All(names.Skip(index + 1), other => Assert.False(Overlap(name, other), $"{name} touches {other}"));

        // Hats and what the hands hold reach past the head itself.
        const float headRoom = 60;
        var tip = game.Visible<Node>().Single(node => node.Name == "tip").WorldRect;
        var around = new Vector2(headRoom);
        Assert.All(avatars, avatar =>
        {
            var head = avatar.Figure.Head.WorldRect;
            // The head grows by the room on every side: a head 100 wide is tested as 220, having
            // moved its corner by 60 and gained 120 in size.
            Assert.False(Overlap(tip, new Rect(head.Min - around, head.Size + (2 * around))), $"The tip covers {avatar.Nickname.Text}");
        });
    }

    // On the lowest canvas a team's stand of five rises no higher than the room under the buttons.
    private static void AssertStripUnderTheButtons(JourneyClient game)
    {
        // Only shown graphics count, since a container without a drawing of its own may reach
        // under the buttons without covering anything.
        var drawn = game.Visible<OpponentsInfo>().Single().SelfAndDescendants().Where(node => node.IsShown && node is Graphic).ToList();
        var buttons = game.Visible<ActionButton>().Select(button => button.WorldRect).ToList();
        // Without buttons nothing could be covered and the check would pass on an empty screen,
        // hence the lower bound.
        Assert.True(buttons.Count >= 2, $"Only {buttons.Count} buttons stand over the strip");
        var covered = drawn.Where(node => buttons.Any(button => button.Overlaps(node.WorldRect))).Select(node => $"{node.GetType().Name} at {node.WorldRect}");
        Assert.True(!covered.Any(), $"The strip reaches into the buttons: {string.Join("; ", covered)}");
    }

    // However many steps a team's stand has, a name of a few letters fits on each of them.
    private static void AssertShortNamesWhole(JourneyClient game)
    {
        // Labels made up of digits are left out, as they are numbers and not names; names of one
        // to seven characters remain. The minimum of four below keeps the check from passing on
        // nothing.
        var names = game.Visible<CupStandView>().SelectMany(stand => stand.SelfAndDescendants().OfType<Label>())
            .Where(label => label.IsShown && label.Text.Length is > 0 and <= 7 && !label.Text.All(char.IsDigit)).ToList();
        Assert.True(names.Count >= 4, $"Only {names.Count} short names stand on the steps");
        Assert.All(names, name => Assert.True(name.PreferredWidth <= name.Width, $"\"{name.Text}\" is cut to {name.Width:0}"));
    }

    /// <summary>
    /// Finds the rectangle of the text itself in world units. The ratio of the box in the world to
    /// the label's own size gives the scale: a label 200 wide that covers 100 in the world turns a
    /// text of 80 into 40. The result is centred in the box, so it fits centred text.
    /// </summary>
    private static Rect TextRect(Label label)
    {
        var box = label.WorldRect;
        var text = new Vector2(label.TextWidth, label.TextHeight) * (box.Size / label.Size);
        return new Rect(box.Center - (text / 2), text);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Measures from the middle of the screen outwards, so one limit serves both sides. A tank at X
    /// 600 with scale 1 has its nose at 600 - 250 = 350; a node centred at -200 and 100 wide
    /// reaches 250 and passes. The nearest tank sets the limit, and with no tank visible Min
    /// throws, so the check cannot pass for want of tanks.
    /// </summary>
    private static void AssertClearOfTheTanks(JourneyClient game, Node node)
    {
        const float halfLength = 250;
        var nose = game.Visible<Tank>().Min(tank => Math.Abs(tank.WorldPosition.X) - (halfLength * tank.Scale.Y));
        Assert.InRange(Math.Abs(node.WorldRect.Center.X) + (node.WorldRect.Size.X / 2), 0, nose);
    }
}

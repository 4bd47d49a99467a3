/*
 * Plays whole fights against simulated players on the local server, taking pictures and checking
 * that names, figures, buttons and bubbles do not cover one another. Each test first scripts the
 * server through FightSteering, which sets the questions, the others' answers and who picks first,
 * and then taps its way through the client. PickCategory and Choose carry the repeated steps of a
 * round and read the live phase and the right button from that same steering object. The Check
 * methods measure what is visible at the moment they are called, so each must run while its screen
 * is still up.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Rounds.Map;
using Tarvimex.Game.Social.Parties;
using Tarvimex.LocalServer.Fights.Phases;

namespace Tarvimex.Tests.Journeys.Tour;

/// <summary>A duel through every kind of round and its dropped connection, and a team fight from its ready check.</summary>
public sealed class TourFightTests
{
    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourDuel(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("Duel", language, width, height);
        var (game, fights) = StartWithFirstPick(journey, language, width, height);
        // Questions and simulated answers pair up by position: text right, number wrong, picture
        // right, map wrong, sound wrong. The steps below, and the kinds listed for the battle log,
        // follow this order.
        fights.AskNext(Ask.Text, Ask.Number, Ask.Picture, Ask.Map, Ask.Sound);
        fights.SimulatedPlay(Play.Right, Play.Wrong, Play.Right, Play.Wrong, Play.Wrong);
        // Null neither accepts nor declines, so the request for another game can be pictured while
        // it is still open.
        fights.SimulatedRematch(accept: null);

        game.TapKey("mainPlay");
        game.See("play");
        game.TapKey("search");
        game.See("searching");
        game.WaitFor<PreFight>(Duelling.Patience);
        game.See("pre-fight", 0.6);

        PickCategory(game, "category");
        Choose(game, "choice-text");
        game.WaitForNumber();
        game.See("number", 0.2);
        // Types a number four above the right one, a digit at a time, to get a wrong answer: 120
        // would be entered as 1, 2, 4.
        foreach (var digit in $"{fights.RightNumber + 4}")
            game.TapNamed($"digit{digit}");
        game.See("number-typed", 0.2);
        game.TapNamed("confirm");
        game.See("number-answered", 3);

        PickCategory(game, "category-suggested");
        game.WaitForChoice();
        journey.Steering.Drop("fight");
        game.WaitForKey("reconnect");
        game.See("reconnect", 0.5);
        // The old scene is kept from before the tap, because it is a fight scene too: waiting for
        // KVScene.Fight alone could be satisfied by the one about to go.
        var dropped = game.App.Stage.Scene;
        game.TapKey("reconnect");
        game.WaitUntil(() => dropped.IsDestroyed);
        game.WaitForScene(KVScene.Fight, seconds: 20);
        Choose(game, "choice-picture");
        game.WaitForMap();
        game.WaitForScene(KVScene.Map);
        game.See("map", 0.5);
        // Asks to leave the map and then declines, so the round goes on and the pin can still be
        // placed.
        game.Tap(game.WaitFor<MapRoundView>().QuitButton);
        game.See("map-leave", 0.5);
        game.TapKey("no");
        game.PinMap();
        game.See("map-pinned", 0.5);
        game.TapKey("mapConfirm");
        game.See("map-answered", 2);
        var mapView = game.WaitFor<MapRoundView>();
        // The players' panel fades in, and the result is pictured only once it is fully opaque.
        game.WaitUntil(() => mapView.PlayersInfoUiGroup.Opacity >= 1, Duelling.Patience);
        game.See("map-result", 0.5);

        PickCategory(game, "category-third");
        // With one point of health left to the opponent, the right answer to the sound question
        // ends the duel in this round.
        fights.SetHealth(game.PlayerId, opponents: 1);
        game.WaitForChoice();
        // Opens the capitulate button only to picture and measure it. It is not pressed, and the
        // question is answered as usual.
        game.TapNamed("whiteFlag");
        game.See("capitulate", 0.4);
        CheckClearOfFigures(game, game.Localized("capitulate"));
        Choose(game, "choice-sound");
        game.WaitForResult();
        game.See("result", 2);
        // These checks need the result screen as it stands, so they come before the rematch is
        // asked for.
        CheckBubblesClearOfTexts(game);
        CheckStripClearOfButtons(game);
        CheckPanelsOverFigures(game);
        game.TapKey("oneMoreGame");
        game.See("rematch-asked", 1);
        game.GoHome();
        game.See("home-after-fight", 6);

        var questions = game.OpenLog();
        game.See("battle-log");
        // Index numbers the kinds from 0 to match the logged questions, and the filter drops kinds
        // beyond the end of a shorter log. Each question is toggled open for its picture and
        // toggled again at the end of the pass.
        foreach (var (index, kind) in new[] { "text", "number", "picture", "map", "sound" }.Index().Where(q => q.Index < questions.Count))
        {
            game.Toggle(questions[index]);
            game.See($"battle-log-{kind}", 0.5);
            if (kind == "picture")
            {
                // The first tap enlarges the picture and the second puts it back; the wait lets
                // that finish before the question is toggled.
                game.Tap(game.WaitFor<ImageZoom>());
                game.See("battle-log-picture-zoomed", 0.6);
                game.Tap(game.WaitFor<ImageZoom>());
                game.Wait(0.6);
            }

            if (kind == "number")
            {
                game.TapKey("reportButton");
                game.WaitForKey("specifyProblem");
                game.See("battle-log-report", 0.5);
                game.CloseFront();
            }

            game.Toggle(questions[index]);
        }
    }

    [Theory]
    [MemberData(nameof(TourSteps.Shapes), MemberType = typeof(TourSteps))]
    public void TourTeamFight(string language, int width, int height)
    {
        using var journey = TourSteps.Tour("TeamFight", language, width, height);
        var (game, fights) = StartWithFirstPick(journey, language, width, height);
        fights.AskNext(Ask.Text);
        fights.SimulatedPlay(Play.Right);

        game.OpenTeamFights();
        game.See("teams");
        game.TapKey("search");
        game.WaitFor<ReadyPanel>(Duelling.Patience);
        game.See("ready-check", 1);
        CheckNamesUnderFaces(game);
        game.ConfirmReady();
        game.WaitFor<PreFight>(Duelling.Patience);
        game.See("pre-fight", 0.8);
        CheckNamesApart(game);
        PickCategory(game, "category");
        game.WaitForChoice();
        // Gives the cards time to settle, since the check below compares their positions with the
        // figures.
        game.Wait(0.5);
        CheckCardsClearOfFigures(game);
        Choose(game, "choice");
        game.Capitulate();
        game.WaitForResult();
        game.See("result", 2);
        CheckNamesUnderFaces(game);
        CheckStripClearOfButtons(game);
    }

    private static void PickCategory(JourneyClient game, string picture)
    {
        // Waits for the server's phase first and for the client's panel second. When the turn is
        // another player's, the method only takes the picture and leaves the choice to them;
        // otherwise it takes the second category and the first subcategory.
        game.WaitUntil(() => game.Journey.Steering.Fights.Phase is CategoryPick, Duelling.Patience);
        var panel = game.WaitFor<Countdown>();
        game.See(picture, 0.8);
        if (!game.Fight.IsMyTurn)
            return;

        game.Tap(panel.CategoryButtons[1]);
        game.See($"{picture}-picked", 0.3);
        game.Tap(panel.SubcategoryButtons[0]);
    }

    /// <summary>Pictures the question, and both answers once they are in.</summary>
    private static void Choose(JourneyClient game, string picture)
    {
        game.WaitForChoice();
        game.See(picture, 0.2);
        // The right button is read after the question has appeared, as it belongs to the current
        // question. A value of 2 taps the node named "answer2".
        game.TapNamed($"answer{game.Journey.Steering.Fights.RightButton}");
        game.See($"{picture}-answered", 5.5);
    }

    /// <summary>However wide the screen, each side's panel stands over that side's figure rather than out in the corner.</summary>
    private static void CheckPanelsOverFigures(JourneyClient game)
    {
        foreach (var panel in game.Visible<PlayerProgress>())
        {
            var place = panel.WorldRect;
            // The middle of the screen is 0, so equal signs of X mean the same side. A panel
            // spanning -550 to -250 is compared with heads left of the middle: one at -420 passes
            // and one at -600 fails. A side without any head fails as well.
            var heads = game.Visible<Sapion>().Select(sapion => sapion.Figure.Head.WorldRect.Center.X)
                .Where(x => Math.Sign(x) == Math.Sign(place.Center.X)).ToList();
            Assert.NotEmpty(heads);
            Assert.All(heads, x => Assert.True(x > place.Min.X && x < place.Max.X, $"The panel at {place} stands away from the figure at {x:0}"));
        }
    }

    /// <summary>The strip of flags, cups and streaks at a fight's end reaches into none of the buttons above it.</summary>
    private static void CheckStripClearOfButtons(JourneyClient game)
    {
        var strip = game.Visible<OpponentsInfo>().Single();
        // Only shown graphics count, because a container's rectangle may be larger than what it
        // draws.
        var drawn = strip.SelfAndDescendants().Where(node => node.IsShown && node is Graphic).Select(node => node.WorldRect).ToList();
        var covered = from button in game.Visible<ActionButton>()
                      from place in drawn
                      where button.WorldRect.Overlaps(place)
                      select $"\"{button.Label.Text}\" at {button.WorldRect} under {place}";
        // Graphics lying on the same rectangle would repeat a line, which Distinct removes from
        // the message.
        Assert.True(!covered.Any(), $"The strip covers {string.Join("; ", covered.Distinct())}");
    }

    /// <summary>The names over a team's heads do not run into one another.</summary>
    private static void CheckNamesApart(JourneyClient game)
    {
        var names = game.Visible<Sapion>().Select(sapion => sapion.Nickname).Where(name => name.IsShown && name.Text.Length > 0).ToList();
        // Fewer than four names fails outright, so the comparison cannot pass merely because names
        // are missing.
        Assert.True(names.Count >= 4, $"Only {names.Count} names are shown");
        var meeting = from one in names
                      from other in names
                      where one != other && string.CompareOrdinal(one.Text, other.Text) < 0 && one.LettersRect.Overlaps(other.LettersRect)
                      select $"\"{one.Text}\" at {one.LettersRect} and \"{other.Text}\" at {other.LettersRect}";
        Assert.True(!meeting.Any(), $"Names run into each other: {string.Join("; ", meeting)}");
    }

    /// <summary>The answer cards hide no member of either team.</summary>
    private static void CheckCardsClearOfFigures(JourneyClient game)
    {
        var cards = game.Visible<PressButton>().Where(button => button.Name.StartsWith("answer", StringComparison.Ordinal)).ToList();
        // Without this an empty screen would pass, as there would be no card to cover anything.
        Assert.NotEmpty(cards);
        var covered = from card in cards
                      from figure in game.Visible<Sapion>().Select(TutorSpeech.FigureRect)
                      where card.WorldRect.Overlaps(figure)
                      select $"{card.Name} at {card.WorldRect} over the figure at {figure}";
        Assert.True(!covered.Any(), string.Join("; ", covered));
    }

    /// <summary>On the ready panel each member's name hangs under the face, clear of it, and a row's names stand in line.</summary>
    private static void CheckNamesUnderFaces(JourneyClient game)
    {
        // Each member must have exactly one portrait and one label with text, or Single throws.
        // The name's place is the rectangle of the label's parent, not of the letters.
        var members = game.Visible<PartyMemberItem>().Select(member => (
            member,
            face: member.SelfAndDescendants().OfType<CharacterPortrait>().Single().WorldRect,
            name: member.SelfAndDescendants().OfType<Label>().Single(label => label.Text.Length > 0).Parent!.WorldRect)).ToList();
        Assert.NotEmpty(members);
        var covered = members.Where(m => m.name.Overlaps(m.face)).Select(m => $"{m.member.SelfAndDescendants().OfType<Label>().First(l => l.Text.Length > 0).Text} at {m.name} over {m.face}");
        Assert.True(!covered.Any(), $"Names cover faces: {string.Join("; ", covered)}");
        // Faces whose upper edges round to the same whole number form a row: 210.2 and 209.8 both
        // belong to 210. The names in that row must then agree in the same way, so edges at 95.1
        // and 94.9 pass while 95 and 97 fail.
        foreach (var row in members.GroupBy(m => MathF.Round(m.face.Max.Y)))
            Assert.Single(row.Select(m => MathF.Round(m.name.Max.Y)).Distinct());
    }

    /// <summary>A speech bubble covers no name or number of the panels around it.</summary>
    private static void CheckBubblesClearOfTexts(JourneyClient game)
    {
        var bubbles = game.Visible<FlyingTauntView>().ToList();
        Assert.NotEmpty(bubbles);
        var covered = from bubble in bubbles
                      from label in game.Visible<Label>()
                      where !label.SelfAndAncestors().Contains(bubble) && label.Text.Trim().Length > 0
                      where label.LettersRect.Overlaps(bubble.WorldRect)
                      select $"\"{label.Text}\" at {label.LettersRect}";
        Assert.True(!covered.Any(), $"A speech bubble covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// Finds the one visible label with this text, climbs to the nearest button around it, and
    /// requires the whole button, not just its letters, to stay off the figures. The text must be
    /// localized already and shown only once, or Single throws.
    /// </summary>
    private static void CheckClearOfFigures(JourneyClient game, string text)
    {
        var button = game.Visible<Label>().Single(label => label.Text == text).SelfAndAncestors().OfType<PressButton>().First();
        var touched = game.Visible<Sapion>().Select(TutorSpeech.FigureRect).Where(figure => figure.Overlaps(button.WorldRect));
        Assert.True(!touched.Any(), $"\"{text}\" at {button.WorldRect} stands over the figure at {string.Join(", ", touched)}");
    }

    /// <summary>A seasoned player at the main scene, who picks first in every fight.</summary>
    private static (JourneyClient Game, FightSteering Fights) StartWithFirstPick(Journey journey, string language, int width, int height)
    {
        var game = journey.StartAtMainScene(player => player.Seasoned(journey.Server.World, language), TourSteps.Window(width, height));
        // Set before any search starts, so it holds from the first fight. The returned object is
        // the journey's own steering, through which the tests go on scripting the server.
        journey.Steering.Fights.FirstPicker = 0;
        return (game, journey.Steering.Fights);
    }
}

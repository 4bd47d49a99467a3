/*
 * Tests the layout checks that run when the driver takes a shot with JudgesLayout switched on. For
 * each entry of Faults, Build puts one faulty arrangement on an empty screen, and the shot must
 * throw with the expected text. The counterpart fills a single screen with arrangements that come
 * close to those faults but are allowed, and its shot must pass. Positions are offsets from the
 * parent's centre unless an anchor is named, and many overlaps rest on a few units, so a changed
 * size or position can turn one case into another.
 */
using SkiaSharp;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;
using Xunit.Sdk;

namespace Tarvimex.Tests.Journeys.Toolkit;

/// <summary>What the driver's checks must catch, each on the smallest screen that shows it, and what they must let be.</summary>
public sealed class ToolkitChecksTests
{
    /// <summary>
    /// The first text is also the key of a case in Build and must match it letter for letter, since
    /// an unknown one throws there. The second need only be contained in the failure's message.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        // A window that pops in or closes takes no input, but its cross is seen beside the front one's.
        { "cross of a window popping in", "Crosses shown at once" },
        { "full-width bar at the edge", "nearer than 24 to the edge" },
        { "card of an unclipped list at the edge", "nearer than 24 to the edge" },
        { "strip resting at the edge after sliding up", "nearer than 24 to the edge" },
        { "small count laid over a cup", "Text too small to read" },
        { "window's cross laid over a count", "lies on \"450\"" },
        { "card laid over half a title", "cuts \"Title\"" },
        { "notice that may lie on a window's text laid over its button", "[ActionButton \"buy\" < Shape" },
        { "button hanging out of its card", "outside its card: [ActionButton \"buy\" < Node < Shape \"card\"" },
        { "ribbon hanging below the card whose front holds its paper", "outside its card: [Shape \"ribbon\"" },
        { "picture taller than its window's paper", "off its paper: [Image \"picture\"" },
        { "badge that lies over another's tile", "overlap: \"3\" [Badge" },
        { "pill over another's panel", "on another's panel: \"1353 km\"" },
        { "distance's pill over a pin on the map", "lies on [Image < Node < WorldLayer" },
        { "cross over a count that its window's veil dims", "lies on \"450\"" },
        { "button over a dimmed count through a picture's bare corner", "lies on \"450\"" },
        { "tutor's cloud over the control lifted above his veil", "overlap: \"Tap here\"" },
        { "button pressed against a tile beside it", "too close: [TileButton" },
        { "thin line left at a clip's edge", "sliver: [Shape \"line\"" },

        // Its antialiased edge tints the row of pixels that the clip's edge, rounded to whole pixels, takes in.
        { "hidden bar touching its clip's edge", "sliver: [Shape \"bar\"" },
        { "count on a see-through pill", "Text on a see-through panel" },
        { "name on a card faded at rest", "Text on a see-through panel" },
        { "caption on a see-through picture", "Text on a see-through panel" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void CatchesFault(string fault, string failure)
    {
        using var screen = new TestScreen($"Toolkit-checks-{fault.Replace(' ', '-')}");
        screen.Driver.JudgesLayout = true;
        // Null stands for a screen that holds still. Otherwise each call moves the panel once and
        // tells whether it has further to go, and a frame follows each move that does, so the
        // driver sees it slide before it rests.
        var slide = Build(screen.Scene, fault);
        screen.Driver.Step();
        while (slide?.Invoke() == true)
            screen.Driver.Step();

        var caught = Assert.Throws<XunitException>(() => screen.Driver.Shot("fault"));
        Assert.Contains(failure, caught.Message);
    }

    [Fact]
    public void LetsBeWhatIsMeant()
    {
        using var screen = new TestScreen("Toolkit-checks-meant");
        screen.Driver.JudgesLayout = true;
        // Twelve cards of 200 with gaps of 20 make 2620 in a window of 500. Unscrolled, the third
        // card starts at 440 and is cut after 60, which a list may do.
        var list = new ScrollView(Axis.Vertical, Ui.Column(20, Enumerable.Range(0, 12).Select(_ => Ui.Card().Sized(500, 200)))).Sized(600, 500);
        var cup = new CupView { Scale = new Vector2(0.4f) }.At(300, 0);
        cup.Init(League.Master);
        var sliding = Ui.Card().Sized(400, 200).At(Anchor.Bottom, 0, -150);
        var tile = new TileButton("mainShop", "shop").Sized(220, 220);
        var plaque = new Node(new Image(Art.Get("mainShop")).Stretched(), Ui.Label("12", 40).Sized(80, 50)).Sized(200, 200);
        var window = Ui.Card().Sized(700, 300)
            .Containing(Ui.Label("Window", 48).Sized(300, 60).At(0, 50), Ui.Button("buy", Theme.Green).AlongBottom(88, above: 24, sides: 24));
        // Starts over the label Passed, which reaches from x 200 to 400. The tween ends after 0.1
        // seconds at 650, clear of the label and before the shot.
        var passing = Ui.Button("buy", Theme.Green).Sized(200, 88).At(250, -350);
        var fading = Ui.Card().Sized(300, 120).At(-650, -250).Containing(Ui.Label("Marlow", 40).Sized(260, 60));
        var falling = Ui.Icon("playerPointer", 92).At(650, 160);

        // A tank in the corner, whose ball flies over the picture between.
        var tank = new Tank(isLeftSide: false) { Scale = new Vector2(0.4f) }.At(800, -480);
        // Later children lie above earlier ones, so the order is part of the test. The second veil
        // dims what is listed before it, and the window after it covers Behind whole instead of
        // cutting it. The two buttons stand 4 apart within one parent, a gap that is a fault
        // between separate parents. Inside Modal, opaque paper hides the label Hidden, so the
        // button on the paper covers no visible text.
        screen.Scene.Containing(
            new Shape(Theme.Veil).Stretched(),
            World(Ui.Icon("playerPointer", 92).At(750, -100), Ui.Icon("correctPointer", 92).At(760, -90)),
            Ui.Card().Sized(300, 120).At(-650, 0).Containing(new Shape(Color.White.WithAlpha(0.18f), Theme.Radius).Inset(10)
                .Containing(Ui.Label("Friends", 40).Sized(260, 60))),
            fading,
            new Node(new Shape(Theme.Ink, 20).Stretched(), Ui.Label("Toast", 36).Sized(140, 44)).Sized(160, 60).At(-480, 0),
            Ui.Card().Sized(500, 300).At(Anchor.TopRight, -24, -24).Containing(new Badge().At(Anchor.TopRight, 20, 20).Set(badge => badge.SetCount(3))),
            list,
            cup,
            sliding,
            new Node(tile, new Badge { LiesOver = true }.At(Anchor.TopRight).Set(badge => badge.SetCount(3))).Sized(220, 220).At(-700, 250),
            plaque.At(-700, -150),
            Ui.Label("Behind", 48).Sized(300, 60).At(-200, 300),
            new Shape(Theme.Veil).Stretched(),
            window.At(-100, 250),
            new Shape(Theme.Dusk).Sized(400, 2).At(450, -200),
            new Node(Ui.Button("buy", Theme.Green).Sized(200, 88).At(-100, 0), Ui.Button("buy", Theme.Red).Sized(200, 88).At(104, 0)).Sized(404, 88).At(-300, -420),
            Ui.Label("Passed", 48).Sized(200, 60).At(300, -350),
            passing,
            Ui.Label("Coins", 48).Sized(200, 60).At(650, 100),
            falling,
            Ui.Icon("mainShop", 40).At(85, -190),
            tank,
            Ui.Label("Hidden", 48).Sized(240, 60).At(-730, -420),
            Modal(
                Ui.Label("Read me", 48).Sized(240, 60).At(-700, -150),
                new Image(Paper("paper", bare: false)) { Fit = ImageFit.Stretch }.Sized(300, 140).At(-730, -420),
                Ui.Button("buy", Theme.Green).Sized(200, 88).At(-730, -420)));
        sliding.StartRoutine(Slide());
        passing.Tween(0.1f, t => passing.X = 250 + (400 * t));
        // This fall of two seconds and the half-second fade below are still under way at the shot,
        // 0.2 seconds in. An overlap or a see-through card has to be let be while it is moving.
        falling.Tween(2f, t => falling.Y = 160 - (120 * t));
        fading.Opacity = 0;
        fading.Tween(0.5f, t => fading.Opacity = t);
        screen.Driver.Step();
        tank.MakeShot();
        screen.Driver.Wait(0.2);

        screen.Driver.Shot("meant");

        IEnumerator<Wait> Slide()
        {
            // In steps of 4 from -150 the card comes to rest at 26, the first value not below 24,
            // after 44 frames. Until then it may hang over the edge.
            while (sliding.Y < 24)
            {
                sliding.Y += 4;
                yield return Wait.NextFrame;
            }
        }
    }

    // A layer that dims all beneath it and keeps the pointer from it, as a dialog or the tutorial does.
    // A cross on its window's corner that stays there, where a window's own steps in off what lies beneath it.
    private static RoundButton CornerCross() =>
        new RoundButton("close", Theme.Red) { LiesOver = true }.CenteredAt(Anchor.TopRight, -12, -12);

    // A plane seen at the canvas's own scale.
    private static WorldLayer World(params Node[] shown)
    {
        var world = new WorldLayer { CameraSize = 540 }.Stretched();
        world.Plane.Containing(shown);
        return world;
    }

    // Opaque all over, or with its top right quarter bare.
    private static Sprite Paper(string name, bool bare)
    {
        var pixels = new SKBitmap(64, 64);
        pixels.Erase(new SKColor(0xFF, 0xF8, 0xEC));
        if (bare)
            pixels.Erase(SKColors.Transparent, new SKRectI(32, 0, 64, 32));
        return Sprite.FromPixels(name, pixels);
    }

    /// <summary>
    /// The veil goes in first, so what is passed in stands above it and is neither dimmed nor kept
    /// from the pointer.
    /// </summary>
    private static Node Modal(params Node[] above) =>
        Ui.Layer([new Shape(Theme.Veil) { CatchesInput = true }.Stretched(), .. above]);

    // Gives, for a panel that slides, one step of its slide until it has come to rest.
    private static Func<bool>? Build(Node scene, string fault)
    {
        switch (fault)
        {
            case "cross of a window popping in":
                scene.Containing(
                    Ui.Card().Sized(600, 400).At(-400, 0).Containing(new RoundButton("close", Theme.Red).At(Anchor.TopRight)),
                    new Node { Interactable = false }.Sized(600, 400).At(400, 0).Containing(new RoundButton("close", Theme.Red)));
                return null;
            case "full-width bar at the edge":
                scene.Add(new Shape(Theme.Dusk).AlongTop(40));
                return null;
            case "card of an unclipped list at the edge":
                // The card stands 4 from the left edge where 24 is asked, and the list fills the
                // screen, so the list's edge is the screen's.
                scene.Add(new ScrollView(Axis.Vertical, Ui.Card().Sized(400, 200).At(Anchor.Left, 4, 0)).Stretched());
                return null;
            case "strip resting at the edge after sliding up":
                var strip = scene.Add(new OpponentsInfo { Active = true });
                // Moves by 40 at a time but not past 8. The move that reaches 8 returns false and
                // ends the slide, at a distance below 24.
                return () => (strip.Y = Math.Min(strip.Y + 40, 8)) < 8;
            case "small count laid over a cup":
                var cup = scene.Add(new CupView { Scale = new Vector2(0.4f) });
                cup.Init(League.Master);
                // Size 40 inside a cup scaled by 0.4 comes out at 16.
                cup.Add(Ui.Label("1140", 40).Sized(120, 50));
                return null;
            case "window's cross laid over a count":
                // The card's corner lies at (200, 150), so the cross is centred on (188, 138),
                // just below the count, which starts at x 130 and y 140.
                scene.Containing(Ui.Label("450", 48).Sized(200, 60).At(230, 170), Ui.Card().Sized(400, 300).Containing(CornerCross()));
                return null;
            case "card laid over half a title":
                // The title runs from x -150 to 150 and the card begins at 0, so exactly the right
                // half is covered.
                scene.Containing(Ui.Label("Title", 48).Sized(300, 60), Ui.Card().Sized(400, 300).At(200, -100).Named("card"));
                return null;
            case "notice that may lie on a window's text laid over its button":
                // The notice takes y -250 to -50 and the button -126 to -38, so they overlap,
                // while the label starts at 20 and stays free. LiesOverOnly excuses labels, not
                // the button.
                var notice = new Node(Ui.Card().Stretched()) { LiesOver = true, LiesOverOnly = node => node is Label }.Sized(300, 200).At(150, -150);
                scene.Containing(Ui.Card().Sized(700, 300)
                    .Containing(Ui.Label("Window", 48).Sized(300, 60).At(0, 50), Ui.Button("buy", Theme.Green).AlongBottom(88, above: 24, sides: 24)), notice);
                return null;
            case "button hanging out of its card":
                var card = Ui.Card().Sized(400, 300).Named("card");
                // The plain node between card and button makes the check look past the direct
                // parent to find the card.
                card.Add(new Node().Stretched()).Add(Ui.Button("buy", Theme.Green).Sized(300, 88).At(Anchor.Bottom, 0, -30));
                scene.Add(card);
                return null;
            case "picture taller than its window's paper":
                var frame = new WindowFrame(Ui.Label("Window", 48), []).Sized(900, 500);
                frame.Content.Add(new Image(Art.Get("mainShop")).Sized(400, 400).Named("picture"));
                scene.Add(frame);
                return null;
            case "ribbon hanging below the card whose front holds its paper":
                var ribbon = Ui.Pill(Theme.Blue).Sized(270, 54).At(Anchor.Bottom, 0, -40).Named("ribbon").Containing(Ui.Label("Best value").Stretched());
                // The card sits two nodes down in a branch beside the ribbon, so the paper is not
                // among the ribbon's own parents. 40 of the ribbon's 54 hang below.
                scene.Add(new Node(new Node(Ui.Card().Stretched()).Stretched(), ribbon).Sized(400, 300));
                return null;
            case "badge that lies over another's tile":
                var badge = new Badge { LiesOver = true }.At(Anchor.TopRight).Set(badge => badge.SetCount(3));
                // A badge may lie over the tile it shares a parent with; here it hangs in a node
                // of its own, so the tile is another's.
                scene.Containing(new TileButton("mainShop", "shop").Sized(220, 220), new Node(badge).Sized(220, 220));
                return null;
            case "pill over another's panel":
                // Covers x 140 to 200 and y 122 to 150 of the card, its top right corner.
                var pill = Ui.Pill(Theme.Blue).Sized(220, 56).At(250, 150).Containing(Ui.Label("1353 km").Stretched());
                scene.Containing(Ui.Card().Sized(400, 300).Containing(Ui.Label("Marlow").AlongTop(60)), new Node(pill));
                return null;
            case "distance's pill over a pin on the map":
                // The pin reaches from -46 to 46 both ways and the pill from y -8 to 48 across all
                // of its width, so more than the pin's upper half is hidden.
                scene.Containing(World(Ui.Icon("playerPointer", 92)), Ui.Pill(Theme.Blue).Sized(220, 56).At(60, 20).Containing(Ui.Label("1353 km").Stretched()));
                return null;
            case "cross over a count that its window's veil dims":
                scene.Containing(Ui.Label("450", 48).Sized(200, 60).At(230, 170), Modal(Ui.Card().Sized(400, 300).Containing(CornerCross())));
                return null;
            case "button over a dimmed count through a picture's bare corner":
                var corner = new Image(Paper("corner", bare: true)) { Fit = ImageFit.Stretch }.Sized(400, 300).At(-100, -75);
                // The picture spans x -300 to 100 and y -225 to 75, which puts its bare quarter at
                // x -100 to 100 and y -75 to 75. The count lies wholly inside it, shows through
                // the picture, and is then covered by the button.
                scene.Containing(Ui.Label("450", 48).Sized(200, 60), Modal(corner, Ui.Button("buy", Theme.Green).Sized(200, 88)));
                return null;
            case "tutor's cloud over the control lifted above his veil":
                // Both are passed to Modal and stand above the veil, so this is an overlap of two
                // undimmed things.
                scene.Add(Modal(Ui.Button("buy", Theme.Green).Sized(300, 88), Ui.Label("Tap here", 48).Sized(240, 60).At(60, 20)));
                return null;
            case "button pressed against a tile beside it":
                // The tile ends at x 110 and the button begins at 114, a gap of 4 between controls
                // of separate parents.
                scene.Containing(new Node(new TileButton("mainShop", "shop").Sized(220, 220)), new Node(Ui.Button("buy", Theme.Green).Sized(300, 88).At(264, 0)));
                return null;
            case "hidden bar touching its clip's edge":
                // The clip ends at y 100, and the bar, 40 high around 120, begins exactly there.
                scene.Add(new Node { Clips = true }.Sized(300, 200).Containing(new Shape(Theme.Red).Sized(200, 40).At(0, 120).Named("bar")));
                return null;
            case "thin line left at a clip's edge":
                // Two units lower than the bar above, the line begins at 98 and leaves 2 of its 40
                // inside the clip.
                scene.Add(new Node { Clips = true }.Sized(300, 200).Containing(new Shape(Theme.Red).Sized(200, 40).At(0, 118).Named("line")));
                return null;
            case "count on a see-through pill":
                scene.Add(Ui.Pill(Theme.Ink.WithAlpha(0.85f)).Sized(300, 80).Containing(Ui.Label("1280", 40).Sized(200, 60)));
                return null;
            case "name on a card faded at rest":
                // The card itself is opaque; what makes it see-through is the opacity of its
                // parent, which no tween is changing.
                scene.Add(new Node { Opacity = 0.6f }.Sized(400, 200).Containing(Ui.Card().Stretched().Containing(Ui.Label("Marlow", 40).Sized(300, 60))));
                return null;
            case "caption on a see-through picture":
                // The sprite keeps its pixels.
                var pixels = new SKBitmap(64, 64);
                // The fourth value is the alpha: 0xB0 is 176 of 255, about 0.69, so the picture's
                // own pixels let the background through.
                pixels.Erase(new SKColor(0x2A, 0x23, 0x50, 0xB0));
                scene.Add(new Image(Sprite.FromPixels("glass", pixels)).Sized(400, 200).Containing(Ui.Label("Marlow", 40).Sized(300, 60)));
                return null;
            default:
                throw new ArgumentException(fault);
        }
    }
}

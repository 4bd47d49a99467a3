/*
 * Checks how windows take their size and place from the canvas, and where and when their closing
 * crosses appear. The sums are tested directly through CanvasFit.Fit, the rest on a live screen
 * that is resized, filled with windows and stepped so that the layout can settle. Two tests turn
 * the harness on itself: Player.Shot judges the layout as it takes a picture, and must throw on a
 * panel too near the edge and on two crosses at once.
 */
using Tarvimex.Game.Look;
using Xunit.Sdk;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class WindowShapesTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-window-shapes");

    private ScreenDriver Player => _screen.Driver;

    private Node Scene => _screen.Scene;

    // The room across is the canvas less 24 of margin and 36 for the cross on each side; up and down, less 24 on each side and
    // 36 for the cross over the top, which the place keeps clear too.
    [Theory]
    [InlineData(1560, 880, 0, 1920, 1080, true, 1560, 880, 0)]
    [InlineData(1560, 880, 0, 2200, 943, true, 1560, 859, -18)]
    [InlineData(1560, 860, -14, 2200, 943, true, 1560, 859, -18)]
    [InlineData(1560, 880, 0, 1663, 1247, true, 1543, 1047, 0)]
    [InlineData(900, 580, 30, 1663, 1247, true, 900, 580, 30)]
    [InlineData(800, 862, 0, 1663, 1247, false, 800, 862, 0)]
    [InlineData(800, 862, 0, 2200, 943, false, 800, 859, -18)]
    public void AWindowFitsTheCanvasAndALargeOneGrowsIntoATallOne(
        float width, float height, float y, float canvasWidth, float canvasHeight, bool grows, float fittedWidth, float fittedHeight, float fittedY)
    {
        // For a canvas of 2200 by 943 the room is 943 - 48 - 36 = 859 high, and its middle lies 18
        // below the canvas's, half of the 36 kept at the top. A window that fills it goes there
        // whatever place it asked for, -14 included. On the canvas 1247 high the large window
        // gains 167, just what 1247 has over 1080, and comes to 1047, while the one of 900 by 580
        // stays as it is even where growing is allowed.
        var (size, place) = CanvasFit.Fit(new(width, height), new(0, y), new(canvasWidth, canvasHeight), grows);

        Assert.Equal((new Vector2(fittedWidth, fittedHeight), new Vector2(0, fittedY)), (size, place));
    }

    [Fact]
    public void AWindowThatGrowsLaterIsFittedAgainAndShrinksBackWithTheScreen()
    {
        var window = Scene.Add(Ui.Window("settings", 1000, 600));
        Player.Step();
        // Both the stage and the window change before the step, so one layout pass has to take in
        // the two together. The height is cut to 859 here; the size is rounded because the canvas
        // of this screen does not come out in whole units.
        _screen.Host.App.Stage.Resize(1680, 720);
        window.Height = 900;
        Player.Step();
        Assert.Equal(new Vector2(1000, 859), Vector2.Round(window.Size));

        // The lower canvas has room for 996, so the 900 that was asked for comes back. It must
        // have been kept apart from the cut height, or the window would stay at 859.
        _screen.Host.App.Stage.Resize(1280, 720);
        Player.Step();
        Assert.Equal(new Vector2(1000, 900), window.Size);
    }

    [Fact]
    public void OnlyTheFrontWindowShowsItsCrossAndTheOneBehindGetsItBackWhenItGoes()
    {
        var back = Scene.Add(Ui.Window("settings", 1400, 800));
        // The panel lies inside the window and has a cross of its own, so the inner one counts as
        // the front and the window's own cross has to give way.
        var panel = back.Content.Add(Ui.Card().Sized(400, 200).Containing(RoundButton.Close()));
        Player.Step(2);
        Assert.Equal([panel], Crosses().Select(cross => cross.Parent));

        panel.Active = false;
        var front = Scene.Add(Ui.Window("blacklist", 900, 600));
        Player.Step(2);
        Assert.Equal([front], Crosses().Select(cross => cross.Parent));

        // A front window that is fully transparent counts as gone even before it is destroyed, so
        // the cross behind returns while a window fades rather than after it.
        front.Opacity = 0;
        Player.Step(2);
        Assert.Equal([back], Crosses().Select(cross => cross.Parent));

        front.Destroy();
        Player.Step(2);
        Assert.Equal([back], Crosses().Select(cross => cross.Parent));
        Assert.True(Player.CanTap(back.CloseButton));
    }

    [Theory]
    [InlineData(1680, 720)]
    [InlineData(1024, 768)]
    public void AScreenFailsOnAPanelNearItsEdge(int width, int height)
    {
        _screen.Host.App.Stage.Resize(width, height);
        // The panel's right edge ends 20 units inside the canvas. Both screen shapes must report
        // the same 20, though a unit is not the same number of pixels on them, so the distance is
        // measured on the canvas. The name is there for the message to quote.
        Scene.Add(Ui.Card().Sized(300, 200).At(Anchor.TopRight, -20, -100).Named("near"));

        var failure = Assert.Throws<XunitException>(() => Player.Shot("near-edge"));

        Assert.Contains("Shape \"near\"", failure.Message);
        Assert.Contains("20 from the right", failure.Message);
    }

    [Fact]
    public void AScreenFailsOnTwoCrossesShownAtOnce()
    {
        // The panels stand 400 apart and do not touch, which leaves the crosses as the thing to
        // object to. One comes from the factory and one is built by hand, and both must be
        // counted.
        Scene.Add(Ui.Panel(Theme.Paper).Sized(400, 300).At(-400, 0).Containing(RoundButton.Close()));
        Scene.Add(Ui.Panel(Theme.Paper).Sized(400, 300).At(400, 0).Containing(new RoundButton("close", Theme.Red)));

        var failure = Assert.Throws<XunitException>(() => Player.Shot("two-crosses"));

        Assert.Contains("Crosses shown at once", failure.Message);
    }

    // The window's corner stands at (700, 400) of the 1920×1080 canvas.
    [Theory]
    [InlineData(700, 430, true, true)]
    [InlineData(760, 470, true, true)]
    [InlineData(700, 430, false, false)]
    [InlineData(-700, 430, true, false)]
    [InlineData(700, 520, true, false)]
    public void TheCrossStepsInOntoTheHeaderWhereOnTheCornerItWouldLieOnTheTopBar(float x, float y, bool shown, bool stepsIn)
    {
        // The cross reaches 36 over the window's top, to 436. A pill centred at 470 ends at 434
        // and still overlaps it by 2, so the cross steps in; one at 520 ends at 484 and leaves it
        // alone. A pill over the other corner, or one that is switched off, does not matter.
        var pill = Ui.Pill(Theme.Night).Sized(220, 72).At(x, y);
        pill.Active = shown;
        Scene.Add(new TopBar(pill));
        var window = Scene.Add(Ui.Window("settings", 1400, 800));
        Player.Step(2);

        Assert.Equal(new Vector2(stepsIn ? -56 : -12), window.CloseButton.Position);
        // Stepping in moves the cross towards the title, so the title has to end before it in both
        // positions.
        Assert.True(window.Title!.WorldRect.Max.X < window.CloseButton.WorldRect.Min.X);
        Assert.False(shown && Meet(pill.WorldRect, window.CloseButton.WorldRect));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not meet.
    /// </summary>
    private static bool Meet(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Offers its children as top bar items, which is how the window learns what its cross must
    /// keep clear of.
    /// </summary>
    private sealed class TopBar(params Node[] items) : Node(items), ITopBar
    {
        public IEnumerable<Node> TopBarItems => items;
    }

    /// <summary>
    /// A cross that is drawn but cannot be pressed is left out, so a window behind may keep its
    /// button as long as it is neither shown nor usable.
    /// </summary>
    private IEnumerable<Node> Crosses() => Player.Visible<RoundButton>().Where(button => button.Name == "close" && button.IsInteractable);

    public void Dispose() => _screen.Dispose();
}

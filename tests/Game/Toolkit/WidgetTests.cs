/*
 * Drives toolkit widgets one at a time on an in-memory test screen and checks what a player would
 * see, hear or set off. Each test adds its nodes to Scene, then moves time and the pointer through
 * Player, since animations, tooltips and taps come to nothing until steps are run. Checks
 * therefore sit between waits, and their order is part of the test. xUnit makes a new instance of
 * the class for each test case, so each has its own screen, which Dispose closes.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class WidgetTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-widgets");

    private ScreenDriver Player => _screen.Driver;

    private Node Scene => _screen.Scene;

    /// <summary>
    /// The first two rows differ in nothing but the scale the node has beforehand, and that decides
    /// the end: from 1 it comes back to 1, from 0.5 it goes on to 1.3. The start is not simply the
    /// node's own scale either: MarkUp with Up jumps from 0.7 to 1 before it moves.
    /// </summary>
    [Theory]
    [InlineData(ScalingModes.Window, ScalingDirections.Up, 1, 0.5, 1.035, 1)]
    [InlineData(ScalingModes.Window, ScalingDirections.Up, 0.5, 0.5, 1.035, 1.3)]
    [InlineData(ScalingModes.TransparentWindow, ScalingDirections.Down, 1.3, 1.3, 1.035, 0.5)]
    [InlineData(ScalingModes.MarkUp, ScalingDirections.Up, 0.7, 1, 1.495, 1.3)]
    [InlineData(ScalingModes.MarkUp, ScalingDirections.Back, 0.7, 0.7, 0.6087, 1)]
    public void ScalingPassesItsThreeSizes(ScalingModes mode, ScalingDirections direction, float from, float start, float middle, float end)
    {
        var (node, scales, done) = (Scene.Add(new Node { Scale = new Vector2(from) }), new List<float>(), false);

        UIObjectsScaler.Instance.ScaleObject(node, direction, mode, () => done = true);
        // The condition doubles as a sampler: it notes the scale at each check and only then
        // reports whether the callback has come, so the size at the end is in the list too.
        Player.WaitUntil(() =>
        {
            // Rounding to four places lets the floats be compared with the literals above, such as
            // 0.6087.
            scales.Add(MathF.Round(node.Scale.X, 4));
            return done;
        });

        Assert.Equal((start, end), (scales[0], scales[^1]));
        // The turning point must be met exactly by one of the samples; passing near it between two
        // steps is not enough.
        Assert.Contains(middle, scales);
        Assert.Equal(mode == ScalingModes.TransparentWindow ? 0 : 1, node.Opacity);
    }

    [Fact]
    public void ANewScalingCutsOffTheOldOnesCallback()
    {
        var (node, ended) = (Scene.Add(new Node()), new List<string>());

        // Five steps must be too few for the pop-out to end by itself, or "out" would be in the
        // list before the pop-in starts. The second of waiting then gives both callbacks time to
        // come, so the missing "out" is proof that it was dropped and not merely late.
        node.PopOut(() => ended.Add("out"));
        Player.Step(5);
        node.PopIn(() => ended.Add("in"));
        Player.Wait(1);

        Assert.Equal(["in"], ended);
    }

    [Fact]
    public void ASpinnerWaitsBeforeItShowsAndThenStaysAMoment()
    {
        // Counted from Show: at 0.4 s nothing spins yet, at 0.7 s Hide is called, at 1.1 s it
        // still spins, and by 1.3 s the node has switched itself off. A short load thus shows no
        // spinner, and one that did appear does not just flash.
        var spinner = Scene.Add(new LoadingIndicator());

        spinner.Show();
        Player.Wait(0.4);
        Assert.False(spinner.IsSpinning);
        Player.Wait(0.3);
        spinner.Hide();
        Player.Wait(0.4);
        Assert.True(spinner.IsSpinning);
        Player.Wait(0.2);
        Assert.False(spinner.Active);
    }

    /// <summary>As on a page that is shown only after its rows were asked for; hidden with the page, it goes on where it was.</summary>
    [Fact]
    public void ASpinnerShownOnAHiddenPageSpinsWithThePage()
    {
        var page = Scene.Add(new Node { Active = false });
        var spinner = page.Add(new LoadingIndicator());

        // With no delay the spinner is due at once, but its page is still off during the next
        // step, so the spinning has to begin when the page comes on.
        spinner.Show(delay: 0);
        Player.Step();
        page.Active = true;
        Player.Wait(0.2);
        // Rotation runs downwards from zero. The page is then put off and on again within one
        // statement, and after a single step the angle must be below the noted one; a spinner that
        // began afresh would stand close to zero, above it.
        var turned = spinner.Children[0].Rotation;
        (page.Active, page.Active) = (false, true);
        Player.Step();

        Assert.True(spinner.IsSpinning && turned < 0 && spinner.Children[0].Rotation < turned);
    }

    [Fact]
    public void AButtonGivesWayWhileHeldUnlessItsGroupIsOff()
    {
        var button = Scene.Add(new ActionButton(Theme.Green, "Go"));

        // Scales is an iterator, so the pointer moves, presses and releases while Assert.Equal
        // reads the values. The sounds are looked at after both rounds: one click in all means
        // that the round with the scene switched off was silent.
        Assert.Equal([0.95f, 1], Scales());
        Scene.Interactable = false;
        Assert.Equal([1f, 1], Scales());
        Assert.Equal(["click"], Player.Sounds);

        IEnumerable<float> Scales()
        {
            Player.MoveTo(Vector2.Zero);
            Player.Hold();
            Player.Wait(0.5);
            yield return button.Scale.X;
            Player.Release();
            Player.Wait(0.2);
            yield return button.Scale.X;
        }
    }

    [Fact]
    public void CountingTruncatesAndTypingAddsALetterAtATime()
    {
        var label = Scene.Add(Ui.Label().Fitted());

        label.Attach(new TextCounterAnimation(label)).Count(0, 7);
        // An even count over one second would stand at 6.93 here, which truncates to 6 where
        // rounding would already show 7. The next step completes it.
        Player.Wait(0.99);
        Assert.Equal("6", label.Text);
        Player.Step();
        Assert.Equal("7", label.Text);

        label.Text = "Так";
        label.Attach(new TextTyper(label, 0.1f)).Type();
        // At 0.1 s a letter, 0.25 s is enough for two letters and not for the third.
        Player.Wait(0.25);
        Assert.Equal("Та", label.Text);
    }

    [Fact]
    public void ATooltipGoesOnASecondTapATapElsewhereOrByItself()
    {
        var flag = Scene.Add(Ui.Icon("gemGlow", 100).With(new StuffNamer { StuffName = "Gem" }));

        // Each pass must leave the tooltip closed, because the tap that opens it in the next pass
        // would otherwise close it.
        foreach (var dismiss in new Action[] { () => Player.Tap(flag), () => Player.TapAt(new Vector2(400)), () => Player.Wait(2.1) })
        {
            Player.Tap(flag);
            Assert.True(Player.Sees("Gem"));
            dismiss();
            Assert.False(Player.Sees("Gem"));
        }
    }

    [Fact]
    public void TheBackPanelClosesOnlyTheLastWindowAndOnlyOnce()
    {
        var (panel, first, second) = (Scene.Add(new BackPanelExitResolver { Active = true }), new Closer(), new Closer());

        // The second registration takes the place of the first, so the first closer stays at 0.
        // The second tap on the panel finds nothing left to close.
        panel.UseBackPanelExit(first);
        panel.UseBackPanelExit(second);
        Player.Tap(panel);
        Player.Tap(panel);

        Assert.Equal((0, 1), (first.Closed, second.Closed));
    }

    [Fact]
    public void SlidingAlongAnAlphabetPressesEachLetterAndClearPixelsLetTapsThrough()
    {
        var pressed = new List<char>();
        // The drag runs down the column from A to C. A letter may report itself more than once on
        // the way, hence Distinct, which keeps the order of first appearance.
        Scene.Add(Ui.Column(0, "ABC".Select(c => new AlphabetLetter().Set(letter => letter.SetAlphabetLetter(c, pressed.Add)))));
        var coin = Ui.Icon("goldGlow", 200);
        Scene.Add(new Button(coin).Sized(200).At(400, 0).With(new AlphaButton(coin))).Clicked += () => pressed.Add('$');

        Player.Drag(new Vector2(0, 30), new Vector2(0, -30));
        // The coin covers 300 to 500 across and -100 to 100 up and down, so this point is inside
        // its square, 5 from the corner, where the picture is clear. A press there would add '$'
        // to the string compared next.
        Player.TapAt(new Vector2(495, 95));
        Assert.Equal("ABC", string.Concat(pressed.Distinct()));
        Player.TapAt(new Vector2(400, 0));
        Assert.Equal('$', pressed[^1]);
    }

    [Fact]
    public void ALetterAndANamedPictureHeedATapWhosePressAndReleaseComeInOneStep()
    {
        var pressed = new List<char>();
        Scene.Add(new AlphabetLetter().Set(letter => letter.SetAlphabetLetter('A', pressed.Add)).At(-300, 0));
        Scene.Add(Ui.Icon("goldGlow", 120).At(300, 0).With(new StuffNamer { StuffName = "Gold" }));

        // Press and release fall into the same step, so a widget that only looks at whether the
        // pointer is down at the end of a step would miss them. The exact list also rules out a
        // letter that counts such a tap twice.
        Player.QuickTapAt(new Vector2(-300, 0));
        Player.QuickTapAt(new Vector2(300, 0));
        Player.Step(5);

        Assert.Equal(['A'], pressed);
        Assert.True(Player.Sees("Gold"));
    }

    [Fact]
    public void AConfirmationSlidesUpAndHidesAgainUnlessItIsForever()
    {
        var button = new ActionButton(Theme.Green, "Sure?");
        var mask = Scene.Add(new ConfirmationMask(button));
        Assert.False(Player.CanTap(button));

        // The passing confirmation has to go first: it is gone again after four seconds, while the
        // lasting one would still be up when the next pass began.
        foreach (var forever in new[] { false, true })
        {
            mask.Show(forever);
            Player.Wait(1);
            Assert.True(Player.CanTap(button));
            Player.Wait(3);
            Assert.Equal(forever, Player.CanTap(button));

            // Down in its slot it is not drawn, not even the line that the clip's edge would let show between pixels.
            Assert.Equal(forever, button.IsShown);
        }
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Counts the calls instead of noting a yes or no, so that closing twice would show.
    /// </summary>
    private sealed class Closer : IWindowCloser
    {
        public int Closed { get; private set; }

        public void Close() => Closed++;
    }
}

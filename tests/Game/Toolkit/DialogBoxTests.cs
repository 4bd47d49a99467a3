/*
 * Checks when dialog boxes run their callbacks, and where toasts stand beside dialogs, buttons and
 * texts. Each test drives a simulated screen through taps, waits and single frames, then reads
 * node rectangles or the _happened list, into which the callbacks passed by Open write. Y grows
 * upwards in these rectangles, so a smaller Y is lower on the screen.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class DialogBoxTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-dialog-rules");
    private readonly List<string> _happened = [];

    private ScreenDriver Player => _screen.Driver;

    /// <summary>
    /// The tap on Buy settles the outcome while the box is still closing, so the later tap on the
    /// cross must add no "closed" to the list.
    /// </summary>
    [Fact]
    public void TheCrossCannotCancelAChoiceAlreadyMade()
    {
        var dialog = Open();

        Player.Tap("Buy");
        Player.TapAt(dialog.Panel.CloseButton.WorldRect.Center);
        Player.WaitUntil(() => dialog.IsDestroyed);

        Assert.Equal(["bought"], _happened);
    }

    [Fact]
    public void ClosingAfterADelayIsSilentAndCountsAsClosed()
    {
        var dialog = Open();

        // The two seconds are only the delay. The closing itself takes further time, which the
        // extra half second below covers.
        dialog.CloseAfterDelay(2);
        Player.Wait(2);
        Assert.False(dialog.IsDestroyed);
        Player.Wait(0.5);

        Assert.Equal(["closed"], _happened);
        Assert.Empty(Player.Sounds);
    }

    [Fact]
    public void ADialogThatGoesWithItsSceneRunsNothingAndNoneOpensWithoutACanvas()
    {
        Open();

        // A tap does not run the button's action at once: the action waits for the closing. Here
        // the scene goes first, so the list stays empty.
        Player.Tap("Buy");
        Stage.Current.LoadScene("Bare");
        Player.Wait(1);

        Assert.Empty(_happened);
        // The Bare scene has no canvas to stand on, and both factories answer that with null
        // instead of an exception.
        Assert.Null(DialogBox.Create("Title", "Text"));
        Assert.Null(QuickNotificationManager.CreateQuickNotification("Text", Color.White));
    }

    [Fact]
    public void ADialogDimsWhatItPopsInOverFromItsFirstFrame()
    {
        var dialog = Open();
        Player.Step();

        // Child 0 is drawn beneath its later siblings, so the veil lies behind the panel. It must
        // have its full opacity while the panel is still growing.
        var veil = Assert.IsType<Shape>(dialog.Node.Children[0]);
        Assert.Equal((Theme.Veil, 1f), (veil.Color, veil.Opacity));
        Assert.True(dialog.Panel.Scale.X < 1, "The dialog has popped in already.");
    }

    [Fact]
    public void ToastsKeepClearOfADialogWhileItIsOpenAndReturnWhenItGoes()
    {
        // The long hang time keeps both toasts alive through the frames checked and the closing of
        // the dialog. The six lines make the dialog tall enough to take the place where toasts
        // usually rest.
        var before = QuickNotificationManager.CreateQuickNotification("Before", Color.White, changeHangTime: 5)!;
        var dialog = DialogBox.Create("Title", string.Join("\n", Enumerable.Repeat("A line that takes the middle of the screen", 6)))!;
        var after = QuickNotificationManager.CreateQuickNotification("After", Color.White, changeHangTime: 5)!;

        // The first round catches the dialog while it is popping in, the second comes 30 frames
        // later, so the toasts must keep clear during the growth as well as after it.
        foreach (var frames in new[] { 1, 30 })
        {
            Player.Step(frames);
            Assert.All([before, after], toast => Assert.False(toast.WorldRect.Overlaps(dialog.Panel.WorldRect), $"{frames} frames in"));
            Assert.All([before, after], toast => Assert.True(toast.Parent!.SiblingIndex > dialog.Node.SiblingIndex, "A toast is drawn under the dialog."));
            Assert.True(before.WorldRect.Min.Y >= after.WorldRect.Max.Y - 0.01f);
            Assert.True(after.WorldRect.Max.Y <= Stage.Current.Root.WorldRect.Max.Y);
        }

        Player.Tap("OK");
        Player.WaitUntil(() => dialog.IsDestroyed);
        Player.Wait(1);
        // The newest toast rests at 0 and the older one stands on top of it, one toast's height
        // up.
        Assert.Equal(after.Height, before.Y, tolerance: 1);
        Assert.Equal(0, after.Y, tolerance: 1);
    }

    [Fact]
    public void AToastStandsAtTheNearestHeightClearOfTheButtonsAndTextsWhereItWouldGo()
    {
        // A button where the toast would stand and a text just above it: the nearest clear height is below the button.
        var canvas = UICanvas.Find()!;
        // Measured from the button's centre, the button covers -45 to 45 and the text 50 to 90.
        // Going up means clearing 90 units, going down only 45, and the gap of 5 between the two
        // holds no toast.
        var button = canvas.Add(new Button { Size = new Vector2(400, 90) });
        var text = canvas.Add(new Label("Read me") { Size = new Vector2(300, 40), Y = 70 });
        var toast = QuickNotificationManager.CreateQuickNotification("The code is copied", Color.White, changeHangTime: 5)!;

        Player.Step(2);

        Assert.All<Node>([button, text], taken => Assert.False(toast.WorldRect.Overlaps(taken.WorldRect), $"{taken} is covered"));
        Assert.True(toast.WorldRect.Max.Y < button.WorldRect.Min.Y);
        Assert.True(toast.WorldRect.Min.Y >= canvas.WorldRect.Min.Y);
    }

    [Fact]
    public void AToastKeepsClearOfAPanelThatCarriesATextThoughNotOfTheTextItself()
    {
        // The panel's text stands in its corner, away from where the toast would go; the toast must still leave the panel.
        var canvas = UICanvas.Find()!;
        var panel = canvas.Add(new Shape(Color.White) { Size = new Vector2(700, 260) });
        // The text spans -320 to -120 across and 70 to 110 up, inside a panel that reaches 350 and
        // 130 from its centre.
        panel.Add(new Label("Read me") { Size = new Vector2(200, 40), X = -220, Y = 90 });
        var toast = QuickNotificationManager.CreateQuickNotification("The code is copied", Color.White, changeHangTime: 5)!;

        Player.Step(2);

        Assert.False(toast.WorldRect.Overlaps(panel.WorldRect), $"{toast.WorldRect} lies on the panel at {panel.WorldRect}");
        Assert.True(toast.WorldRect.Min.Y >= canvas.WorldRect.Min.Y && toast.WorldRect.Max.Y <= canvas.WorldRect.Max.Y);
    }

    [Fact]
    public void AToastMayLieOnWhatADialogsVeilDims()
    {
        // Buttons right above and below the dialog, where the toast goes to keep clear of it, are behind the dialog's veil.
        var canvas = UICanvas.Find()!;
        var buttons = Enumerable.Range(0, 2).Select(_ => canvas.Add(new Button { Size = new Vector2(400, 90) })).ToList();
        var dialog = DialogBox.Create("Title", "Text")!;
        // The pop has to end first, because the buttons are placed by the panel's full-size
        // rectangle. 60 units from edge to centre, less half of the button's 90, leave 15 between
        // panel and button, so a toast beside the panel must lie on a button.
        Player.Wait(0.5);
        (buttons[0].Y, buttons[1].Y) = (dialog.Panel.WorldRect.Max.Y + 60, dialog.Panel.WorldRect.Min.Y - 60);
        var toast = QuickNotificationManager.CreateQuickNotification("The code is copied", Color.White, changeHangTime: 5)!;

        Player.Step(2);

        Assert.False(toast.Veiled);
        Assert.Contains(buttons, button => toast.WorldRect.Overlaps(button.WorldRect));
        Assert.False(toast.WorldRect.Overlaps(dialog.Panel.WorldRect));
    }

    [Fact]
    public void AToastThatFindsNoClearPlaceDimsTheScreenBehindItUntilItGoes()
    {
        // Buttons from edge to edge: the toast cannot but cover one.
        Player.JudgesLayout = true;
        var buttons = Enumerable.Range(0, 24).Select(_ => (Node)Ui.Button("yes", Theme.Green));
        _screen.Scene.Add(new Grid(4, new Vector2(400, 120), 40, buttons).AlongTop(0, below: 60));
        var toast = QuickNotificationManager.CreateQuickNotification("The code is copied", Color.White)!;

        Player.Shot("no clear place");
        Assert.True(toast.Veiled);
        Assert.Contains(Player.Visible<Shape>(), Veils);

        Player.WaitUntil(() => toast.IsDestroyed);
        Assert.DoesNotContain(Player.Visible<Shape>(), Veils);

        // The size is compared by distance to allow for rounding. A dialog's veil has the same
        // colour, so a match points to the toast only while no dialog is open.
        bool Veils(Shape shape) => shape.Color == Theme.Veil && Vector2.Distance(shape.WorldRect.Size, Stage.Current.CanvasSize) < 1;
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Each callback leaves its own word, so the list shows which ran, in what order and how often.
    /// The result is non-null only in a scene with a canvas.
    /// </summary>
    private DialogBox Open() =>
        DialogBox.Create("Title", "Text", new DialogBoxButton("Buy", () => _happened.Add("bought")), true, () => _happened.Add("closed"))!;
}

using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Tests.Game.Menu;

public static class MenuWindowTests
{
    /// <summary>
    /// A window whose pictures are not decoded pops in once another thread has decoded them, so that the frame that shows it
    /// decodes none, whether frames are drawn or not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public static void AWindowPopsInOnceItsPicturesAreDecoded(bool drawing)
    {
        using var screen = new TestScreen("Menu-window-pictures");
        using var steps = new DrawnSteps(screen, drawing);
        var picture = DrawnSteps.UndecodedPicture();
        var panel = new Node { Size = new Vector2(40, 20) }.Set(node => node.Add(new Image(picture) { Size = new Vector2(40, 20) }));
        var window = new PictureWindow(panel);
        screen.Scene.Add(Ui.Layer(panel).With(window));
        var opened = false;

        window.Open(() => opened = true);
        Assert.False(panel.Active);
        steps.Until(() => panel.Active);

        Assert.True(panel.Active);
        Assert.True(screen.Host.App.State<PixelCache>().DecodeAhead(picture).IsCompleted);
        screen.Driver.Wait(1);
        Assert.True(opened);
    }

    /// <summary>
    /// Decoding that never gets a thread, as in a pool that other work keeps busy, leaves the window waiting only half a second:
    /// then it pops in all the same, rather than leave its back panel up over a screen that shows nothing of it.
    /// </summary>
    [Fact]
    public static void AWindowWhosePicturesAreHeldUpPopsInAfterAWhile()
    {
        using var screen = new TestScreen("Menu-window-held-up");
        using var steps = new DrawnSteps(screen, drawing: true);
        screen.Host.App.Background.Queue = new TaskCompletionSource().Task;
        var picture = DrawnSteps.UndecodedPicture();
        var panel = new Node { Size = new Vector2(40, 20) }.Set(node => node.Add(new Image(picture) { Size = new Vector2(40, 20) }));
        var window = new PictureWindow(panel);
        screen.Scene.Add(Ui.Layer(panel).With(window));

        window.Open();
        for (var frame = 0; frame < 29; frame++)
            steps.Step();
        Assert.False(panel.Active);
        steps.Step();
        steps.Step();

        Assert.True(panel.Active);
    }

    private sealed class PictureWindow(Node panel) : MenuWindow(panel);
}

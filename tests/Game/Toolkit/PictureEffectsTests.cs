/*
 * Checks two picture effects and a toggle by attaching them to nodes on a simulated screen and
 * reading the nodes after stepped waits. The blur needs a real draw and background work before its
 * final copy exists, so that test mixes stepped time with real waiting.
 */
using SkiaSharp;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene.Decorations;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class PictureEffectsTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-effects");

    [Fact]
    public void LettersHopInTurnOverABlurredBackdrop()
    {
        var backdrop = _screen.Scene.Add(new Image(Art.Get("loginBackground")).ToFullScreen());
        backdrop.Attach(new GBlur(backdrop));
        var button = _screen.Scene.Add(new ActionButton(Theme.Green, "Quiz").Sized(480, 136));
        button.Label.FontSize = 72;
        button.Label.Attach(new VertexJitter(button, button.Label));

        _screen.Driver.Wait(0.15);
        Assert.Equal(Art.Get("loginBackground")!.Size / 8, backdrop.Sprite!.Size);
        // Letters start one after another: at 0.15 seconds the first is higher than the second,
        // and the fourth has not left the line.
        var lifts = Enumerable.Range(0, 4).Select(button.Label.CharacterLift!).ToArray();
        Assert.True(lifts[0] > lifts[1] && lifts[1] > 0 && lifts[3] == 0, string.Join(", ", lifts));

        // Drawing starts the stretched copy, which may be made by the next check; a picture of the screen draws no frame.
        _screen.Driver.Shot("hopping");
        var size = _screen.Host.App.Stage.ScreenSize;
        using (var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y)))
            _screen.Host.App.Stage.Draw(surface.Canvas);
        // The duration is asked for the four letters of "Quiz"; once it is over the effect removes
        // its lift function altogether.
        _screen.Driver.Wait(VertexJitter.Duration(4));
        Assert.Null(button.Label.CharacterLift);

        // Once it has been drawn, the coarse copy is stretched to the size on screen, and kept.
        _screen.Driver.Step();
        // The copy is made on another thread, which stepped time does not drive, so this waits in
        // real time, for ten seconds at most. The step after it lets the finished copy be taken
        // up.
        Assert.True(SpinWait.SpinUntil(() => _screen.Host.App.Background.IsIdle, TimeSpan.FromSeconds(10)));
        _screen.Driver.Step();
        // The cache is asked by sprite and whole pixel size, hence the casts.
        var drawn = backdrop.DrawnPixels!.Value;
        Assert.True(_screen.Host.App.State<PixelCache>().Holds(backdrop.Sprite, (int)drawn.X, (int)drawn.Y));
    }

    [Fact]
    public void APictureTogglesBetweenItsTwoPlaces()
    {
        var picture = _screen.Scene.Add(new Node());
        var toggle = picture.Attach(new QrCode(new Vector2(100), new Vector2(400), new Vector2(500, 0), Vector2.Zero));

        // The picture counts as being in its first place, 100 wide at 500, so the first press
        // takes it to 400 wide at 0 and the second back.
        foreach (var expected in new[] { (400f, 0f), (100, 500) })
        {
            toggle.QrPressed();
            _screen.Driver.Wait(0.5);
            Assert.Equal(expected, (picture.Width, picture.X));
        }
    }

    public void Dispose() => _screen.Dispose();
}

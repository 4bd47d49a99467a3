using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene.Decorations;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class PictureEffectsTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-effects");

    [Fact]
    public void LettersDropInTurnOverABlurredBackdrop()
    {
        var backdrop = _screen.Scene.Add(new Image(Art.Get("loginBackground")).ToFullScreen());
        backdrop.Attach(new GBlur(backdrop));
        var word = _screen.Scene.Add(Ui.Label("Quiz", 120).Outlined().Fitted());
        word.Attach(new VertexJitter(word));

        _screen.Driver.Wait(3.9);
        _screen.Driver.Shot("dropping");

        Assert.Equal([0, 0, 80, 80], Enumerable.Range(0, 4).Select(word.CharacterLift!));
        Assert.Equal(Art.Get("loginBackground")!.Size / 8, backdrop.Sprite!.Size);

        // Once it has been drawn, the coarse copy is stretched to the size on screen, off the main thread.
        _screen.Driver.Step();
        Assert.True(SpinWait.SpinUntil(() => _screen.Host.App.Background.IsIdle, TimeSpan.FromSeconds(10)));
        _screen.Driver.Step();
        Assert.Equal(backdrop.DrawnPixels, backdrop.Sprite.Size);
    }

    [Fact]
    public void APictureTogglesBetweenItsTwoPlaces()
    {
        var picture = _screen.Scene.Add(new Node());
        var toggle = picture.Attach(new QrCode(new Vector2(100), new Vector2(400), new Vector2(500, 0), Vector2.Zero));

        foreach (var expected in new[] { (400f, 0f), (100, 500) })
        {
            toggle.QrPressed();
            _screen.Driver.Wait(0.5);
            Assert.Equal(expected, (picture.Width, picture.X));
        }
    }

    public void Dispose() => _screen.Dispose();
}

using SkiaSharp;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Tests.Game.Menu;

public sealed class MenuWindowTests : IDisposable
{
    private readonly TestScreen _screen = new("Menu-window-pictures");

    private Application App => _screen.Host.App;

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Where frames are drawn one after another, a window whose pictures are not decoded pops in once another thread has
    /// decoded them, so that the frame that shows it decodes none; where they are not drawn, it pops in at once.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWindowPopsInOnceItsPicturesAreDecoded(bool drawing)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 36));
        App.Stage.Resize(64, 36);
        void Frame()
        {
            _screen.Driver.Step();
            if (drawing)
                App.Stage.Draw(surface.Canvas);
        }

        Frame();
        Frame();
        var picture = Sprite.FromEncoded("teal", TealPng());
        var panel = new Node { Size = new Vector2(40, 20) }.Set(node => node.Add(new Image(picture) { Size = new Vector2(40, 20) }));
        var window = new PictureWindow(panel);
        _screen.Scene.Add(Ui.Layer(panel).With(window));
        var opened = false;

        window.Open(() => opened = true);
        Assert.Equal(!drawing, panel.Active);
        SpinWait.SpinUntil(() =>
        {
            Frame();
            return panel.Active;
        }, TimeSpan.FromSeconds(10));

        Assert.True(panel.Active);
        Assert.Equal(drawing, App.State<PixelCache>().DecodeAhead(picture).IsCompleted);
        _screen.Driver.Wait(1);
        Assert.True(opened);
    }

    private static byte[] TealPng()
    {
        using var pixels = new SKBitmap(32, 16);
        pixels.Erase(SKColors.Teal);
        using var data = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private sealed class PictureWindow(Node panel) : MenuWindow(panel);
}

using SkiaSharp;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// Steps a test screen and, if asked, draws every step on a small canvas, as a host that shows every frame does; what the
/// game does ahead of its frames must be the same either way.
/// </summary>
public sealed class DrawnSteps : IDisposable
{
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(64, 36));
    private readonly TestScreen _screen;
    private readonly bool _drawing;

    public DrawnSteps(TestScreen screen, bool drawing)
    {
        (_screen, _drawing) = (screen, drawing);
        screen.Host.App.Stage.Resize(64, 36);
        Step();
        Step();
    }

    /// <summary>A picture that nothing has decoded yet.</summary>
    public static Sprite UndecodedPicture()
    {
        using var pixels = new SKBitmap(32, 16);
        pixels.Erase(SKColors.Teal);
        using var file = pixels.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.FromEncoded("teal", file.ToArray());
    }

    public void Step()
    {
        _screen.Driver.Step();
        if (_drawing)
            _screen.Host.App.Stage.Draw(_surface.Canvas);
    }

    /// <summary>Steps until the condition holds, for at most ten seconds of the machine's time, as other threads are waited for.</summary>
    public void Until(Func<bool> condition) => SpinWait.SpinUntil(() =>
    {
        Step();
        return condition();
    }, TimeSpan.FromSeconds(10));

    public void Dispose() => _surface.Dispose();
}

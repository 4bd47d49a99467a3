using SkiaSharp;
using Tarvimex.Desktop;
using Tarvimex.Desktop.Window;
using Tarvimex.Tests.Desktop;

namespace Tarvimex.Bench;

/// <summary>What a stretch of frames cost: their times in units, and the bytes that the main thread allocated.</summary>
internal sealed record Frames(List<double> Units)
{
    public long Bytes { get; set; }

    public double Percentile(int percent) => Units.Order().ElementAt((Units.Count - 1) * percent / 100);
}

/// <summary>Shows journeys in the real window and times their frames: the step, the drawing and the present.</summary>
internal sealed class Meter : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private const int UnitSamples = 301;

    private readonly Sdl _sdl;
    private readonly GameWindow _window;
    private Frames? _recording;

    public Meter(VirtualDisplay display)
    {
        SDL.SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, overwrite: 1);
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        _sdl = new Sdl();
        _window = new GameWindow("Tarvimex", Renderer.Cpu, Width, Height);

        using var pixels = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        pixels.Erase(SKColors.SteelBlue);
        using var picture = SKImage.FromBitmap(pixels);
        var samples = Enumerable.Range(0, UnitSamples)
            .Select(_ => Milliseconds(() => _window.Draw(canvas => canvas.DrawImage(picture, 0, 0, default(SKSamplingOptions)))));
        UnitMilliseconds = samples.Order().ElementAt(UnitSamples / 2);
    }

    public static JourneyOptions Options => new() { Screen = (Width, Height) };

    public double UnitMilliseconds { get; }

    public Journey NewJourney() => new("Bench") { RunStep = StepAndDraw };

    public Frames Record(Action play)
    {
        var frames = _recording = new Frames(new List<double>(10_000));
        play();
        _recording = null;
        return frames;
    }

    public void Dispose()
    {
        _window.Dispose();
        _sdl.Dispose();
    }

    private static double Milliseconds(Action action)
    {
        var start = TimeProvider.System.GetTimestamp();
        action();
        return TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
    }

    private void StepAndDraw(Application application)
    {
        Action<SKCanvas> draw = application.Stage.Draw;
        var (start, allocated) = (TimeProvider.System.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        application.Step();
        _window.Draw(draw);
        _recording?.Bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        _recording?.Units.Add(TimeProvider.System.GetElapsedTime(start).TotalMilliseconds / UnitMilliseconds);
    }
}

using System.Runtime.CompilerServices;
using SkiaSharp;
using Tarvimex.Desktop;
using Tarvimex.Desktop.Window;
using Tarvimex.Tests.Desktop;

namespace Tarvimex.Bench;

/// <summary>
/// What a stretch of frames cost: their times, how much of each the garbage collector held the program, the unit measured
/// around them, and the bytes that the main thread allocated.
/// </summary>
internal sealed record Frames(List<double> Milliseconds)
{
    public List<double> Collecting { get; } = new(Milliseconds.Capacity);

    /// <summary>For a frame that the collector held for a millisecond or more, which collection that was.</summary>
    public Dictionary<int, string> Collections { get; } = [];

    public double UnitMilliseconds { get; set; } = double.NaN;

    public long Bytes { get; set; }

    public int Count => Milliseconds.Count;

    /// <summary>In units.</summary>
    public double Percentile(int percent) => Milliseconds.Order().ElementAt((Count - 1) * percent / 100) / UnitMilliseconds;

    /// <summary>The longest frame's milliseconds, how many of them the collector took, and which collection that was.</summary>
    public (double Milliseconds, double Collecting, string? Collection) Longest()
    {
        var longest = Milliseconds.IndexOf(Milliseconds.Max());
        return (Milliseconds[longest], Collecting[longest], Collections.GetValueOrDefault(longest));
    }
}

/// <summary>Shows journeys in the real window and times their frames: the step, the drawing and the present.</summary>
internal sealed class Meter : IDisposable
{
    public const int Width = 1920;
    public const int Height = 1080;

    private const int UnitSamples = 301;
    private const int UnitSamplesAround = 101;

    private readonly Sdl _sdl;
    private readonly GameWindow _window;
    private readonly SKImage _picture;
    private Frames? _recording;

    public Meter(VirtualDisplay display)
    {
        SDL.SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, overwrite: 1);
        SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "x11");
        _sdl = new Sdl();
        _window = new GameWindow("Tarvimex", Renderer.Cpu, Width, Height);

        using var pixels = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        pixels.Erase(SKColors.SteelBlue);
        _picture = SKImage.FromBitmap(pixels);
        UnitMilliseconds = Median(UnitSamplesInARow(UnitSamples));
    }

    public static JourneyOptions Options => new() { Screen = (Width, Height), WorkClock = TimeProvider.System };

    public double UnitMilliseconds { get; }

    public GameWindow Window => _window;

    // Only speed is measured here: the journeys judge these screens' layout, and judging it between measured frames would
    // lengthen the runs and could stop a measure for what another check already reports.
    public Journey NewJourney() => new("Bench") { RunStep = StepAndDraw, JudgesLayout = false };

    /// <summary>
    /// The machine's pace changes over a run, as others come and go, so the frames are counted in units measured just before
    /// and just after them. Those are copies in a row, as the run's first unit is; taken one at a time between frames, they
    /// come out longer.
    /// </summary>
    public Frames Record(Action play)
    {
        var before = UnitSamplesInARow(UnitSamplesAround);
        var frames = _recording = new Frames(new List<double>(10_000));
        play();
        _recording = null;
        frames.UnitMilliseconds = Median([.. before, .. UnitSamplesInARow(UnitSamplesAround)]);
        return frames;
    }

    public void Dispose()
    {
        _picture.Dispose();
        _window.Dispose();
        _sdl.Dispose();
    }

    private static double Milliseconds(Action action)
    {
        var start = TimeProvider.System.GetTimestamp();
        action();
        return TimeProvider.System.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(List<double> samples) => samples.Order().ElementAt(samples.Count / 2);

    private List<double> UnitSamplesInARow(int samples) => [.. Enumerable.Range(0, samples)
        .Select(_ => Milliseconds(() => _window.Draw(canvas => canvas.DrawImage(_picture, 0, 0, default(SKSamplingOptions)))))];

    // A whole collection that runs beside the program holds it twice, as it begins and as it ends, and is counted as it begins.
    private static string Collection(int young, int old) =>
        old > 0 ? "the whole heap" : young > 0 ? "the two young generations" : "the youngest generation, or the end of a whole collection";

    private int _frameCount;

    // Neighbouring frames go through different methods, so that a sampling profiler's stacks keep them apart.
    private void StepAndDraw(Application application)
    {
        if (++_frameCount % 2 == 0)
            EvenFrame(application);
        else
            OddFrame(application);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void EvenFrame(Application application) => TimedFrame(application);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void OddFrame(Application application) => TimedFrame(application);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void TimedFrame(Application application)
    {
        Action<SKCanvas> draw = application.Stage.Draw;
        var (start, allocated, paused) = (TimeProvider.System.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalPauseDuration());
        var (young, old) = (GC.CollectionCount(1), GC.CollectionCount(2));
        application.Step();
        _window.Draw(draw);
        var (milliseconds, bytes) = (TimeProvider.System.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        if (_recording is { } frames)
        {
            frames.Milliseconds.Add(milliseconds);
            var collecting = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            if (collecting >= 1)
                frames.Collections[frames.Collecting.Count] = Collection(GC.CollectionCount(1) - young, GC.CollectionCount(2) - old);
            frames.Collecting.Add(collecting);
            frames.Bytes += bytes;
        }
    }
}

/*
 * Checks that the desktop's frame loop draws nothing while its window is minimised, and that it
 * draws again once restored. The loop runs on the calling thread while a background task posts the
 * window events, notes two timestamps and finally asks the loop to quit. DrawTimes, stretched over
 * the stage, stamps each of its paints, and the stamps are then counted against those two. The
 * app, the delays and the stamps share one clock, which makes them comparable.
 */
using SDL;
using SkiaSharp;
using Tarvimex.Desktop.Window;
using static SDL.SDL3;

namespace Tarvimex.Bench;

/// <summary>
/// The desktop's own frame loop, told by the window's events that it has been minimised and then restored. Xvfb has no window
/// manager to minimise with, so the events are posted as the system would send them.
/// </summary>
internal static class PauseFigures
{
    private static readonly TimeProvider Clock = TimeProvider.System;
    private static readonly TimeSpan Settling = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan Minimised = TimeSpan.FromSeconds(1);

    public static void Measure(Meter meter, Report report)
    {
        using var bare = new TestApp(platform => platform with { Clock = Clock });
        var drawn = new DrawTimes();
        bare.App.Stage.Root.Add(drawn.Stretched());

        var (minimised, restored) = (0L, 0L);
        var window = Task.Run(async () =>
        {
            await Task.Delay(Settling, Clock);
            Post(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
            // The span starts only after this pause, so that frames drawn while the event is still
            // on its way are not held against the loop.
            await Task.Delay(Settling, Clock);
            minimised = Clock.GetTimestamp();
            await Task.Delay(Minimised, Clock);
            // Stamped before the event is posted, so that no frame caused by restoring falls
            // inside the minimised span.
            restored = Clock.GetTimestamp();
            Post(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
            await Task.Delay(Settling, Clock);
            WindowEvents.RequestQuit();
        });
        new FrameLoop(meter.Window, new ScreenMode(meter.Window, bare.App.Settings), bare.App).Run();
        // Waiting brings out an exception thrown in the task and makes sure both stamps are set
        // before they are read.
        window.Wait();

        var whileMinimised = drawn.Times.Count(time => time > minimised && time < restored);
        var afterwards = drawn.Times.Count(time => time > restored);
        report.Note($"Frames drawn soon after restoring: {afterwards}.");
        // A loop that never drew again would also show no frames while minimised, so that case
        // counts as infinity and misses the target.
        report.AtMost("frames drawn in a second minimised", afterwards > 0 ? whileMinimised : double.PositiveInfinity, 0, "");
    }

    private static unsafe void Post(SDL_EventType type)
    {
        var e = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&e);
    }

    private sealed class DrawTimes : Graphic
    {
        public List<long> Times { get; } = [];

        protected override void Paint(Painter painter, SKRect bounds) => Times.Add(Clock.GetTimestamp());
    }
}

using SkiaSharp;
using static SDL.SDL3;

namespace Tarvimex.Desktop.Window;

/// <summary>Steps the application at its fixed rate and draws after each batch of steps. A minimised window does neither.</summary>
internal sealed class FrameLoop(GameWindow window, ScreenMode screen, Application application)
{
    // After a longer stall the game resumes where it was; racing to catch up would only stall it again.
    private const int MostStepsPerFrame = 15;

    private readonly WindowEvents _events = new(window, screen, application);
    private readonly Action<SKCanvas> _draw = application.Stage.Draw;

    public void Run()
    {
        var start = application.Clock.GetTimestamp();
        var nextStep = TimeSpan.Zero;
        while (!application.HasQuit)
        {
            _events.HandlePending();
            if (application.IsPaused && !application.HasQuit)
            {
                _events.Await();
                nextStep = Now();
                continue;
            }

            FollowWindowSize();
            var due = (int)Math.Min(MostStepsPerFrame, ((Now() - nextStep) / Time.Step) + 1);
            for (var i = 0; i < due && !application.HasQuit; i++)
                application.Step();
            nextStep = due == MostStepsPerFrame ? Now() : nextStep + (due * Time.Step);

            if (due > 0)
                window.Draw(_draw);
            SDL_DelayNS((ulong)Math.Max(0, (nextStep - Now()).TotalNanoseconds));
        }

        TimeSpan Now() => application.Clock.GetElapsedTime(start);
    }

    private void FollowWindowSize()
    {
        var (width, height) = window.SizeInPixels;
        if (application.Stage.ScreenSize != new Vector2(width, height))
            application.Stage.Resize(width, height);
    }
}

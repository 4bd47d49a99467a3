using System.Diagnostics;

namespace Tarvimex.Bench;

/// <summary>One player's visit to the busiest screens, and the memory that the process has needed by its end.</summary>
internal static class FrameFigures
{
    private const double SceneTarget = 8;
    private const double MapTarget = 12;

    public static void Measure(Meter meter, Report report)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(options: Meter.Options);
        game.Wait(3);

        var idle = meter.Record(() => game.Wait(10));
        report.Frames("main scene", idle, SceneTarget);
        report.AtMost("allocation a frame on the idle main scene", idle.Bytes / 1024.0 / idle.Units.Count, 1, "KB");

        Windows(game, meter, report);
        Duel(game, meter, report);

        using var process = Process.GetCurrentProcess();
        report.AtMost("peak memory, with the server and the map", process.PeakWorkingSet64 / 1e6, 400, "MB");
    }

    private static void Windows(JourneyClient game, Meter meter, Report report)
    {
        foreach (var (window, open) in new (string, Action)[] { ("play", () => game.TapKey("mainPlay")) })
        {
            var opening = meter.Record(() =>
            {
                open();
                game.Wait(1);
            });
            report.AtMost($"longest frame as a window opens: {window}", opening.Percentile(100), 70, "units");
            game.TapNamed("close");
            game.Wait(1);
        }
    }

    private static void Duel(JourneyClient game, Meter meter, Report report)
    {
        var fights = game.Journey.Steering.Fights;
        fights.AskNext(Ask.Picture, Ask.Map);
        fights.SimulatedPlay(Play.Wrong, Play.Wrong);
        game.StartDuel();
        game.OpenRound();
        game.WaitForChoice();
        report.Frames("choice round", meter.Record(() => game.Wait(8)), SceneTarget);
        game.AnswerChoice();

        game.OpenRound();
        game.WaitForMap();
        report.Frames("panning and zooming the map", meter.Record(() => Roam(game)), MapTarget);
    }

    private static void Roam(JourneyClient game)
    {
        var europe = new Vector2(120, 260);
        foreach (var notches in new[] { 1, -1, 1 })
        {
            for (var turn = 0; turn < 10; turn++)
            {
                game.Wheel(europe, notches);
                game.Step(4);
            }

            game.Drag(new Vector2(500, 200), new Vector2(-500, -100), frames: 60, flick: true);
            game.Drag(new Vector2(-500, -100), new Vector2(500, 200), frames: 60, flick: true);
        }
    }
}

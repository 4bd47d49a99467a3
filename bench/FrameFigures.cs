using System.Diagnostics;
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Bench;

/// <summary>One player's visit to the busiest screens, and the memory that the process has needed by its end.</summary>
internal static class FrameFigures
{
    public const double SceneTarget = 8;

    private const double MapTarget = 12;
    private const double OpeningTarget = 70;

    public static void Measure(Meter meter, Report report)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(options: Meter.Options);
        game.Wait(3);

        var idle = meter.Record(() => game.Wait(10));
        report.Frames("main scene", idle, SceneTarget);
        report.AtMost("allocation a frame on the idle main scene", idle.Bytes / 1024.0 / idle.Count, 1, "KB");

        Windows(game, meter, report);
        Tops(game, meter, report);
        Duel(game, meter, report);
        TankFigures.Measure(meter, report);

        using var process = Process.GetCurrentProcess();
        report.AtMost("peak memory, with the server and the map", process.PeakWorkingSet64 / 1e6, 400, "MB");
    }

    /// <summary>The windows behind the main scene's buttons, each from its tap until it has settled.</summary>
    private static void Windows(JourneyClient game, Meter meter, Report report)
    {
        var close = () => game.TapNamed("close");
        var windows = new (string Name, Action Open, Action Close)[]
        {
            ("play", () => game.TapKey("mainPlay"), close),
            ("tops", () => game.TapNamed("cups"), close),
            ("settings", () => game.TapNamed("mainSettings"), close),
            ("academy", () => game.TapKey("mainAcademy"), close),
            ("book", () => game.TapNamed("book"), game.CloseBook),
        };

        var longest = new List<(string Name, double Units, double Milliseconds)>();
        foreach (var (name, open, shut) in windows)
        {
            var opening = meter.Record(() =>
            {
                open();
                game.Wait(1.5);
            });
            longest.Add((name, opening.Percentile(100), opening.Percentile(100) * opening.UnitMilliseconds));
            shut();
            game.Wait(1.5);
        }

        report.Note($"Longest frames as windows open: {string.Join(", ", longest.Select(window => $"{window.Name} {window.Units:0.0} ({window.Milliseconds:0} ms)"))}.");
        var worst = longest.MaxBy(window => window.Units);
        report.AtMost($"longest frame as a window opens: {worst.Name}", worst.Units, OpeningTarget, "units");
    }

    private static void Tops(JourneyClient game, Meter meter, Report report)
    {
        game.TapNamed("cups");
        game.TapKey("cupsTabPlayers");
        game.WaitForKey("league4");
        game.Wait(1);
        var list = game.WaitFor<SmoothScroll>();
        report.Frames("a scrolling top", meter.Record(() =>
        {
            ListFigures.ScrollUpAndDown(game, list.WorldRect.Center);
            game.Drag(list.WorldRect.Center, list.WorldRect.Center + new Vector2(0, 400), frames: 20, flick: true);
            game.Wait(1.5);
        }), SceneTarget);
        game.TapNamed("close");
        game.Wait(1.5);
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

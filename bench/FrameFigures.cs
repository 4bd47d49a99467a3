using System.Diagnostics;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Bench;

/// <summary>One player's visit to the busiest screens, and the memory that the process has needed by its end.</summary>
internal static class FrameFigures
{
    public const double SceneTarget = 8;

    private const double MapTarget = 12;

    public static void Measure(Meter meter, Report report)
    {
        var openings = new OpeningFigures(meter, report);
        using (var journey = meter.NewJourney())
        {
            var game = journey.StartAtMainScene(options: Meter.Options);
            game.Wait(3);

            if (Parts.Has("screens"))
            {
                var idle = meter.Record(() => game.Wait(10));
                report.Frames("main scene", idle, SceneTarget);
                report.AtMost("allocation a frame on the idle main scene", idle.Bytes / 1024.0 / idle.Count, 1, "KB");

                Windows(game, openings);
                Tops(game, meter, report);
            }

            if (Parts.Has("scenes"))
            {
                Shop(game, openings);
                Duel(game, meter, report, openings);
            }
        }

        if (Parts.Has("scenes"))
        {
            Daily(meter, openings);
            TankFigures.Measure(meter, report, openings);
        }

        openings.Report();

        using var process = Process.GetCurrentProcess();
        report.AtMost("peak memory, with the server and the map", process.PeakWorkingSet64 / 1e6, 400, "MB");
    }

    /// <summary>The windows behind the main scene's buttons, and the tabs of the book.</summary>
    private static void Windows(JourneyClient game, OpeningFigures openings)
    {
        var close = () => game.TapNamed("close");
        var windows = new (string Name, Action Open, Action Close)[]
        {
            ("play", () => game.TapKey("mainPlay"), close),
            ("tops", () => game.TapNamed("cups"), close),
            ("settings", () => game.TapNamed("mainSettings"), close),
            ("achievements", () => game.TapKey("mainAwards"), close),
            ("academy", () => game.TapKey("mainAcademy"), close),
            ("battle log", () => game.TapKey("mainBattles"), close),
            ("book", () => game.TapNamed("book"), () => { }),
        };

        foreach (var (name, open, shut) in windows)
        {
            openings.Window(name, game, open);
            shut();
            game.Wait(1.5);
        }

        foreach (var tab in new[] { "bookSkills", "bookStatistics", "bookInventory" })
            openings.Page($"book {tab[4..].ToLowerInvariant()}", game, () => game.TapKey(tab));
        game.CloseBook();
        game.Wait(1.5);
    }

    private static void Shop(JourneyClient game, OpeningFigures openings)
    {
        openings.Scene("main scene to shop", game, KVScene.Shop, () => game.TapNamed("shop"));
        game.Wait(1);
        foreach (var page in new[] { "shopGoldAndGems", "shopUpgrades", "shopItems" })
        {
            openings.Page($"shop {page[4..].ToLowerInvariant()}", game, () => game.TapNamed(page));
            game.TapNamed("back");
            game.Wait(1.5);
        }

        openings.Scene("shop to main scene", game, KVScene.MainScene, () => game.TapNamed("shopHome"));
        game.Wait(3);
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

    private static void Duel(JourneyClient game, Meter meter, Report report, OpeningFigures openings)
    {
        var fights = game.Journey.Steering.Fights;
        fights.AskNext(Ask.Picture, Ask.Map);
        fights.SimulatedPlay(Play.Wrong, Play.Wrong);
        game.TapKey("mainPlay");
        game.Wait(1.5);
        openings.Scene("main scene to duel", game, KVScene.Fight, () => game.TapKey("search"));
        game.OpenRound();
        game.WaitForChoice();
        report.Frames("choice round", meter.Record(() => game.Wait(8)), SceneTarget);
        game.AnswerChoice();

        openings.Scene("fight to map round", game, KVScene.Map, game.OpenRound);
        game.WaitForMap();
        report.Frames("panning and zooming the map", meter.Record(() => Roam(game)), MapTarget);

        // By now the round has run out of time.
        openings.Scene("map round to fight", game, KVScene.Fight, () => { });

        game.WinFight();
        openings.Scene("fight to main scene", game, KVScene.MainScene, () => game.TapKey("home"));
    }

    private static void Daily(Meter meter, OpeningFigures openings)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(player => player.Level = 2, Meter.Options);
        game.OpenTournament();
        game.Wait(1.5);
        openings.Scene("main scene to daily round", game, KVScene.Fight, () => game.TapNamed("dailyBegin"));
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

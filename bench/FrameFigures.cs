/*
 * Walks one player through the main scene, its windows, the tops, the shop and a duel, timing
 * frames or openings as the "frames" and "windows" parts ask. The steps share one journey, and
 * each has to leave the player on the main scene, where the next one starts. Steady stretches go
 * straight to the report, while single openings are gathered in one OpeningFigures and reported
 * together after the last journey. Daily, the tanks and WindowFigures.MeasureAlone come after the
 * shared journey has been disposed. Peak memory is read last, so that it covers them all.
 */
using System.Diagnostics;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Progression.Shop.Items;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Bench;

/// <summary>One player's visit to the busiest screens, and the memory that the process has needed by its end.</summary>
internal static class FrameFigures
{
    /// <summary>
    /// In units, for the median frame; ChatFigures and TankFigures hold their scenes to it too.
    /// </summary>
    public const double SceneTarget = 8;

    /// <summary>
    /// The map's median frame may cost half as much again as another scene's, 12 units against 8.
    /// </summary>
    private const double MapTarget = 12;

    public static void Measure(Meter meter, Report report, Parts parts)
    {
        var (frames, windows) = (parts.Wants("frames"), parts.Wants("windows"));
        if (!frames && !windows)
            return;

        var openings = new OpeningFigures(meter, report);
        using (var journey = meter.NewJourney())
        {
            var game = journey.StartAtMainScene(options: Meter.Options);
            game.Wait(3);

            if (frames)
            {
                var idle = meter.Record(() => game.Wait(10));
                report.Frames("main scene", idle, SceneTarget);
                // Bytes are those the main thread allocated over the whole recording, so 307,200
                // bytes in 600 frames come to 300 KB, or 0.5 KB a frame.
                report.AtMost("allocation a frame on the idle main scene", idle.Bytes / 1024.0 / idle.Count, 1, "KB");
            }

            if (windows)
                WindowFigures.Measure(game, openings);
            if (frames)
                Tops(game, meter, report);
            if (windows)
                Shop(game, openings);
            if (frames)
                Duel(game, meter, report, openings);
        }

        if (windows)
            WindowFigures.MeasureAlone(meter, openings);

        if (frames)
        {
            Daily(meter, openings);
            TankFigures.Measure(meter, report, openings);
        }

        // This has to follow the last opening, as a list is summed up once, with its worst entry
        // set against the target. A kind of opening that was not measured has an empty list and
        // prints nothing.
        openings.Report();

        using var process = Process.GetCurrentProcess();
        // The peak never falls during a process's life, so it also holds whatever ran earlier.
        // Program calls this measure before the other parts, which keeps their memory out of the
        // figure.
        report.AtMost("peak memory, with the server and the map", process.PeakWorkingSet64 / 1e6, 400, "MB");
    }

    private static void Shop(JourneyClient game, OpeningFigures openings)
    {
        openings.Scene("main scene to shop", game, KVScene.Shop, () => game.TapNamed("shop"));
        game.Wait(1);
        // Each pass starts and ends on the shop's front, where the next page's button is, and the
        // way back is measured as an opening of its own.
        foreach (var page in new[] { "shopGoldAndGems", "shopUpgrades", "shopItems" })
        {
            // The slice drops the leading "shop", so "shopGoldAndGems" is reported as "shop
            // goldandgems".
            openings.Page($"shop {page[4..].ToLowerInvariant()}", game, () => game.TapNamed(page));
            if (page == "shopItems")
                SkillTabs(game, openings);
            openings.Page("shop front", game, () => game.TapNamed("back"));
        }

        openings.Scene("shop to main scene", game, KVScene.MainScene, () => game.TapNamed("shopHome"));
        game.Wait(3);

        // The counters open the shop on its gold and gems.
        openings.Scene("main scene to shop by the gold", game, KVScene.Shop, () => game.TapNamed("goldGlow"));
        game.Wait(1);
        // The way home was measured above, so here the taps and waits only bring the player back
        // for the next step.
        game.TapNamed("back");
        game.Wait(1.5);
        game.TapNamed("shopHome");
        game.WaitForScene(KVScene.MainScene);
        game.Wait(3);
    }

    // One in storage, or else one that the avatar wears.
    // Each skill of the items page has boxes of its own; the first is shown already.
    private static void SkillTabs(JourneyClient game, OpeningFigures openings)
    {
        // Index counts from 0 after the first tab has been skipped, hence the 2: with three tabs
        // that can be tapped, the names end in 2 and 3.
        foreach (var (index, tab) in game.Visible<SkillTab>().Where(tab => tab.IsInteractable).Skip(1).Index())
            openings.Page($"shop items skill {index + 2}", game, () => game.Tap(tab));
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
        // Both rounds are arranged before the search starts the duel: a picture question first,
        // then the map, with a simulated play for each.
        fights.AskNext(Ask.Picture, Ask.Map);
        fights.SimulatedPlay(Play.Wrong, Play.Wrong);
        game.TapKey("mainPlay");
        game.Wait(1.5);
        openings.Scene("main scene to duel", game, KVScene.Fight, () => game.TapKey("search"));
        PictureQuestion(game, meter, report);
        // The question stays unanswered while this records, so that the round is still on the
        // screen; the answer follows outside the recording.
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

    // From the pick of a category until both of the question's pictures have come and settled.
    private static void PictureQuestion(JourneyClient game, Meter meter, Report report)
    {
        var frames = meter.Record(() =>
        {
            game.OpenRound();
            game.WaitForChoice();
            // The wait ends at the first visible picture that has a sprite. The recording runs on
            // a little after it, so a picture that arrives just behind it is still counted.
            game.WaitUntil(() => game.Visible<QuestionPicture>().Any(picture => picture.Sprite is not null), Duelling.Patience, "a picture");
            game.Wait(1);
        });
        var (milliseconds, _, _) = frames.Longest();
        // One frame is judged here, not a median, since a hitch as the pictures come would vanish
        // among the many quick frames. At 2 ms a unit, a frame of 36 ms is 18 units and passes.
        report.AtMost("longest frame as a picture question appears", milliseconds / frames.UnitMilliseconds, 20, "units", $"  ({milliseconds:0} ms)");
    }

    private static void Daily(Meter meter, OpeningFigures openings)
    {
        // A journey of its own lets the player's level be set before the game starts.
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(player => player.Level = 2, Meter.Options);
        game.OpenTournament();
        game.Wait(1.5);
        openings.Scene("main scene to daily round", game, KVScene.Fight, () => game.TapNamed("dailyBegin"));
    }

    private static void Roam(JourneyClient game)
    {
        var europe = new Vector2(120, 260);
        // Ten notches one way, ten back and ten again, with a pair of opposite flicks after each
        // set, so the map is panned at both zooms. The drags of a pair cover the same path in
        // reverse, which keeps the view from wandering off.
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

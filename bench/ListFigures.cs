using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;

namespace Tarvimex.Bench;

/// <summary>A list must cost what can be seen of it, not what it holds.</summary>
internal static class ListFigures
{
    private const int Turns = 9;

    public static void Measure(Meter meter, Report report)
    {
        using var journey = meter.NewJourney();
        var game = journey.StartAtMainScene(options: Meter.Options);
        var scroll = new SmoothScroll();
        UICanvas.Find()!.Add(Ui.Window("notification", 1240, 860, scroll));
        var list = new NameList(scroll);

        // The two take turns, so that a change in the machine's pace falls on both.
        var ratios = Enumerable.Range(0, Turns).Select(_ => MedianFrame(rows: 10_000) / MedianFrame(rows: 100));
        report.AtMost("scrolling 10,000 rows against 100", ratios.Order().ElementAt(Turns / 2), 1.2, "×");

        double MedianFrame(int rows)
        {
            list.Items = [.. Enumerable.Range(0, rows).Select(row => $"Player {row:00000}")];
            scroll.Offset = scroll.MaxOffset / 2;
            return meter.Record(() => ScrollUpAndDown(game, new Vector2(0, -150))).Percentile(50);
        }
    }

    /// <summary>Twenty notches of the wheel down, and as many back up.</summary>
    public static void ScrollUpAndDown(ScreenDriver game, Vector2 over)
    {
        foreach (var notches in new[] { -1, 1 })
        {
            for (var turn = 0; turn < 20; turn++)
            {
                game.Wheel(over, notches);
                game.Step(3);
            }
        }
    }
}

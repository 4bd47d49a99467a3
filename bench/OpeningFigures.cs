using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Bench;

/// <summary>The longest frames in which something new appears: a window, a page or a tab, a scene.</summary>
internal sealed class OpeningFigures(Meter meter, Report report)
{
    private const double Target = 20;
    private const double Settling = 1.5;

    private readonly List<Longest> _windows = [];
    private readonly List<Longest> _pages = [];
    private readonly List<Longest> _scenes = [];

    /// <summary>From the tap until the window has settled.</summary>
    public void Window(string name, JourneyClient game, Action open) => _windows.Add(Measure(name, () =>
    {
        open();
        game.Wait(Settling);
    }));

    /// <summary>From the tap until the page or the tab has settled.</summary>
    public void Page(string name, JourneyClient game, Action open) => _pages.Add(Measure(name, () =>
    {
        open();
        game.Wait(Settling);
    }));

    /// <summary>From the tap until the new scene has faded in.</summary>
    public void Scene(string name, JourneyClient game, KVScene scene, Action tap) => _scenes.Add(Measure(name, () =>
    {
        tap();
        game.WaitForScene(scene, Duelling.Patience);
    }));

    public void Report()
    {
        Figure("as a window opens", _windows);
        Figure("as a page or a tab opens", _pages);
        Figure("of a scene change", _scenes);
    }

    private Longest Measure(string name, Action play)
    {
        var frames = meter.Record(play);
        var (milliseconds, collecting, collection) = frames.Longest();
        return new Longest(name, milliseconds / frames.UnitMilliseconds, milliseconds, collecting, collection);
    }

    private void Figure(string what, List<Longest> longest)
    {
        if (longest.Count == 0)
            return;

        report.Note($"Longest frames {what}: {string.Join(", ", longest.Select(one => $"{one.Name} {one.Units:0.0} ({one.Milliseconds:0} ms{Collected(one)})"))}.");
        var worst = longest.MaxBy(one => one.Units)!;
        report.AtMost($"longest frame {what}: {worst.Name}", worst.Units, Target, "units");
    }

    private static string Collected(Longest frame) =>
        frame.Collecting >= 1 ? $", {frame.Collecting:0} of them collecting garbage: {frame.Collection}" : "";

    private sealed record Longest(string Name, double Units, double Milliseconds, double Collecting, string? Collection);
}

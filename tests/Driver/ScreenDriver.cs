using System.Collections.Concurrent;
using Xunit.Sdk;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// Plays an application without a window, acting only as a player can. It fails the test on an unhandled exception,
/// on a missing text, picture or glyph, on text that leaves its box or is drawn too small to read, on a panel near the
/// screen's edge and on two crosses, and where asked, on what crowds the screen.
/// </summary>
public partial class ScreenDriver
{
    protected const double DefaultPatience = 10;

    private readonly string _journey;
    private readonly Action _runFrame;
    private readonly ConcurrentQueue<LogEntry> _problems = new();
    private int _shots;

    /// <param name="journey">Names the folder of its pictures.</param>
    /// <param name="runFrame">Moves the clock by one step and steps the application, and any others that share the clock.</param>
    public ScreenDriver(Application app, string journey, Action runFrame)
    {
        (App, _journey, _runFrame) = (app, journey, runFrame);
        app.State<AudioMixer>().Started += clip => Sounds.Add(clip.Name);
        app.Log.Written += entry =>
        {
            if (entry.Type is LogType.Exception or LogType.MissingContent && !Tolerates(entry))
                _problems.Enqueue(entry);
        };
    }

    public Application App { get; }

    /// <summary>The names of the clips that were started, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>
    /// Whether it also fails on things that a player reads or taps lying on each other and on a button that leaves its card.
    /// Journeys judge that unless one says why it does not.
    /// </summary>
    public bool JudgesLayout { get; set; }

    /// <summary>For a test that causes a problem on purpose.</summary>
    public Func<LogEntry, bool> Tolerates { get; set; } = _ => false;

    /// <summary>Runs frames. Afterwards this application is the current one, so static accessors lead to its state.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _runFrame();
            App.MakeCurrent();
            ThrowIfTroubled();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * Time.StepsPerSecond));

    /// <summary>Lets game time pass until the condition holds.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = DefaultPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > seconds * Time.StepsPerSecond)
                throw Failure($"After {seconds} s, still not: {what}");
            Step();
        }
    }

    /// <summary>Saves the screen under artifacts/screens, numbered in the order taken.</summary>
    public void Shot(string name)
    {
        var (sizesBefore, placesBefore) = (DrawnSizes(), PanelPlaces());
        Step();
        Save($"{++_shots:00}-{name}");
        CheckScreen(placesBefore);
        CheckTextsReadable(sizesBefore);
        CheckLayout(placesBefore);
    }

    internal void ThrowIfTroubled()
    {
        if (_problems.TryDequeue(out var problem))
            throw Failure($"{problem.Message}\n{problem.StackTrace}");
    }

    /// <summary>Lets what has just begun play for a while first.</summary>
    public void ShotLater(string name, double seconds = 0.5)
    {
        Wait(seconds);
        Shot(name);
    }

    private void Save(string name)
    {
        var picture = App.Stage.Capture(0, 0, (int)App.Stage.ScreenSize.X, (int)App.Stage.ScreenSize.Y);
        File.WriteAllBytes(Repository.Screen(_journey, name), picture.EncodePng());
    }

    private XunitException Failure(string message)
    {
        Save("failure");
        return new XunitException(
            $"{message}\nScene \"{App.Stage.Scene.Name}\" shows: {string.Join(" | ", Texts)}\n{Repository.Screen(_journey, "failure")}");
    }
}

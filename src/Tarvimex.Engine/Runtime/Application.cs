using System.Collections.Concurrent;
using System.Runtime;

namespace Tarvimex.Engine;

/// <summary>
/// One running program and everything it owns. Static accessors all over the game lead here through
/// <see cref="Current"/>, which follows threads and timers, so several applications can share a process.
/// </summary>
public sealed class Application : IDisposable
{
    // Five seconds between tries to write what the disk refused, which most often waits for room.
    private const int RetryWritesEvery = 300;

    private static readonly AsyncLocal<Application?> Ambient = new();

    private readonly ConcurrentDictionary<Type, object> _state = new();

    /// <summary>The new application becomes the current one.</summary>
    public Application(Platform platform)
    {
        // A whole-heap collection that stops the program costs a few frames; while this is set, such collections run
        // beside it instead, unless memory runs short.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        Platform = platform;
        MakeCurrent();
        try
        {
            PrivateFiles.CreateFolder(platform.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DataFolderRefusal = e;
        }

        Settings = new SettingsStore(DataPath("settings.json"), Files);
        Stage = new Stage(this);
        Input = new Input(Stage);
    }

    /// <summary>The window was minimised (true) or restored (false). No steps run in between.</summary>
    public event Action<bool>? PauseChanged;

    public static Application Current => Ambient.Value ?? throw new InvalidOperationException("No application is running.");

    public Platform Platform { get; }

    /// <summary>
    /// Why the data folder could not be made, as on a full disk. The application runs all the same, keeping what it cannot
    /// write, so that the host can tell the player in its window.
    /// </summary>
    public Exception? DataFolderRefusal { get; }

    public TimeProvider Clock => Platform.Clock;

    /// <inheritdoc cref="Platform.WorkClock"/>
    public TimeProvider WorkClock => Platform.WorkClock;

    public Log Log { get; } = new();

    /// <summary>Writes the files that must survive a restart, and again later whatever the disk refused.</summary>
    public FileWriter Files { get; } = new();

    public SettingsStore Settings { get; }

    public MainThreadQueue MainThread { get; } = new();

    public BackgroundWork Background { get; } = new();

    public Stage Stage { get; }

    public Input Input { get; }

    /// <summary>How many steps have run.</summary>
    public long Frame { get; private set; }

    /// <summary>When the latest step began, as a timestamp of <see cref="WorkClock"/>.</summary>
    public long StepStarted { get; private set; }

    public bool IsPaused { get; private set; }

    public bool HasQuit { get; private set; }

    internal RoutineRunner Routines { get; } = new();

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    public string DataPath(string name) => Path.Combine(Platform.DataFolder, name);

    public string StreamingPath(string name) => Path.Combine(Platform.StreamingFolder, name);

    /// <summary>This application's one <typeparamref name="T"/>, made on first use and disposed with the application.</summary>
    public T State<T>() where T : class, new() => (T)_state.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Hands over an object that cannot be made on demand; <see cref="Get{T}"/> then finds it.</summary>
    public void Register<T>(T instance) where T : class => _state[typeof(T)] = instance;

    public T? Find<T>() where T : class => _state.TryGetValue(typeof(T), out var instance) ? (T)instance : null;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is registered.");

    /// <summary>Runs one logic step.</summary>
    public void Step()
    {
        MakeCurrent();
        State<FrameBudget>().EndUndrawnFrame();
        Frame++;
        StepStarted = WorkClock.GetTimestamp();
        MainThread.Drain();
        Input.Dispatch();
        Stage.RunStartHooks();
        Stage.RunFrameHooks();
        Routines.Advance();
        State<FrameBudget>().RunBeforeDrawing();
        Stage.RunStartHooks();
        Stage.Root.ForceLayout();
        if (Frame % RetryWritesEvery == 0 && Files.HasUnwritten)
            Files.Retry();
        State<FrameBudget>().EndStep();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        MakeCurrent();
        IsPaused = paused;
        Guard.Run(() => PauseChanged?.Invoke(paused));
    }

    /// <summary>Asks the host to end the program after this step.</summary>
    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        MakeCurrent();
        Stage.Root.Destroy();
        foreach (var owned in _state.Values.OfType<IDisposable>())
            owned.Dispose();
        foreach (var path in Files.Retry())
            Log.Error($"{path} could not be written, and what it was to hold is lost.");
    }
}

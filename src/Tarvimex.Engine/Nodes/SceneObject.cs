namespace Tarvimex.Engine;

/// <summary>What nodes and behaviours share: the hooks of their life, and routines that end when they are hidden.</summary>
public abstract class SceneObject
{
    private List<Routine>? _routines;
    private bool _created;
    private bool _shown;
    private bool _started;

    /// <summary>On the stage, with itself and all its ancestors active.</summary>
    public abstract bool IsShown { get; }

    /// <summary>Whoever keeps a node across frames asks this before using it.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to their first wait. Something hidden runs no routines: a caller that may be hidden
    /// starts it once shown, or leaves it, as the routine would end at once.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!IsShown)
        {
            Log.Fault($"{GetType().Name} is not shown and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static earlier => !earlier.IsRunning);
        _routines.Add(routine);
        Application.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Starts a <see cref="Wait.Tween"/> as a routine of its own.</summary>
    public Routine Tween(float speed, Action<float> apply, Action? done = null) => After(Wait.Tween(speed, apply), done);

    public Routine After(double seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait wait, Action? action) => StartRoutine(WaitThen(wait, action));

    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Once, on reaching the stage, shown or not.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnShown() { }

    /// <summary>Once, later in the frame of the first showing: its creator has set it up by then.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Every step while shown.</summary>
    protected virtual void OnFrame() { }

    protected virtual void OnHidden() { }

    /// <summary>Only after <see cref="OnCreated"/>, so the two can subscribe and unsubscribe.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Runs the hooks that the latest change to the tree has made due. A hook may change the tree again.</summary>
    internal void RunLifeHooks(Stage? stage)
    {
        if (stage is not null && !_created && !IsDestroyed)
        {
            _created = true;
            Guard.Run(this, static self => self.OnCreated());
        }

        if (_shown != IsShown)
        {
            _shown = IsShown;
            if (_shown && !_started)
                stage!.AwaitStart(this);
            Guard.Run(this, _shown ? static self => self.OnShown() : static self => self.OnHidden());
        }

        if (_created && IsDestroyed)
        {
            _created = false;
            Guard.Run(this, static self => self.OnDestroyed());
        }
    }

    internal void RunStartHook()
    {
        if (_started || !IsShown)
            return;

        _started = true;
        Guard.Run(this, static self => self.OnStarted());
    }

    internal void RunFrameHook()
    {
        if (_started && IsShown)
            Guard.Run(this, static self => self.OnFrame());
    }

    private static IEnumerator<Wait> WaitThen(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}

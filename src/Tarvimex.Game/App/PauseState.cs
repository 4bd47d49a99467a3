namespace Tarvimex.Game.App;

/// <summary>The pause flags: written on the main thread only, read by the connections' receiving threads too.</summary>
public sealed class PauseState
{
    private volatile bool _isPaused;
    private volatile bool _keepConnectionOnPause;

    public static PauseState Instance => Application.Current.State<PauseState>();

    public bool IsPaused { get => _isPaused; set => _isPaused = value; }

    public bool KeepConnectionOnPause { get => _keepConnectionOnPause; set => _keepConnectionOnPause = value; }

    /// <summary>Whether what the servers answer is thrown away at the moment.</summary>
    public bool IsConnectionSuspended => IsPaused && !KeepConnectionOnPause;
}

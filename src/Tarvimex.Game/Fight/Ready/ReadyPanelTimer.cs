namespace Tarvimex.Game.Fight;

/// <summary>The bar that fills as the time to confirm runs out.</summary>
public sealed class ReadyPanelTimer(ProgressBar bar) : Behaviour
{
    private float _initialSeconds;
    private float _currentSeconds;
    private bool _started;
    private Action? _timerExpiredAction;

    /// <param name="timerExpired">Runs once, also when there is no time left to begin with.</param>
    public void SetTimer(float seconds, Action? timerExpired) =>
        (_initialSeconds, _currentSeconds, _started, _timerExpiredAction) = (seconds, seconds, true, timerExpired);

    protected override void OnFrame()
    {
        if (!_started)
            return;

        _currentSeconds -= Time.Delta;
        _started = _currentSeconds > 0;
        bar.Value = _started ? 1 - (_currentSeconds / _initialSeconds) : 1;
        if (!_started)
            _timerExpiredAction?.Invoke();
    }
}

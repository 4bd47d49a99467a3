namespace Tarvimex.Engine;

/// <summary>Steps spread over frames. It runs at once up to its first wait and ends with its owner's hiding.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private readonly Application _application = Application.Current;
    private long _resumeAt;
    private Func<bool>? _condition;

    internal Routine(IEnumerator<Wait> steps) => _steps.Push(steps);

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends it where it stands; a routine may stop itself.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        try
        {
            while (IsRunning && _application.Frame >= _resumeAt && _condition?.Invoke() != false)
                TakeStep();
        }
        catch (ArtUnderRepairException e)
        {
            Stop();
            Log.Info($"Left for the art to come back: {e.Message}");
        }
        catch (Exception e)
        {
            Stop();
            Log.Exception(e);
        }
    }

    private void TakeStep()
    {
        _condition = null;
        var steps = _steps.Peek();
        if (!steps.MoveNext())
        {
            _steps.Pop().Dispose();
            if (_steps.Count == 0)
                Stop();
        }
        else if (steps.Current.Steps is { } inner)
        {
            _steps.Push(inner);
        }
        else
        {
            (_resumeAt, _condition) = (_application.Frame + steps.Current.Frames, steps.Current.Condition);
        }
    }
}

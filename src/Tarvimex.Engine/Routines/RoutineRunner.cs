namespace Tarvimex.Engine;

/// <summary>Advances an application's routines once a step, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Advance();
    }

    public void Advance()
    {
        // Routines started on the way have had their first turn already.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Advance();
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}

namespace Tarvimex.LocalServer.Core;

/// <summary>
/// All game logic runs one turn at a time: a call, a timer, a closed connection. A turn is one transaction, and what it sends
/// or schedules takes effect only if it commits. State kept in memory is not rolled back, so check first and change it last,
/// and where that cannot be, as when the store refuses the commit, say how to put it back with <see cref="OnRollBack"/>.
/// </summary>
public sealed class Turns(Store store, Action<Exception> reportError)
{
    private readonly List<Action> _early = [];
    private readonly List<Action> _late = [];
    private readonly List<Action> _undos = [];
    private bool _running;
    private bool _stopped;

    /// <summary>Held for every turn, and by the transport for whatever it does between turns.</summary>
    public Lock Lock { get; } = new();

    /// <summary>Runs the work as a turn, or as part of the running one. A failure rolls the turn back and is rethrown.</summary>
    public T Run<T>(Func<T> work)
    {
        lock (Lock)
        {
            ObjectDisposedException.ThrowIf(_stopped, this);
            if (_running)
                return work();

            var (result, effects) = Commit(work);
            foreach (var effect in effects)
                effect();
            return result;
        }
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>For work that nobody waits for: a failure is reported, and a server that has stopped skips it.</summary>
    public void RunUnattended(Action work) => Between(() => Run(work));

    /// <summary>Like <see cref="RunUnattended"/>, for work that opens its own turns.</summary>
    public void Between(Action work)
    {
        lock (Lock)
        {
            try
            {
                if (!_stopped)
                    work();
            }
            catch (Exception error)
            {
                reportError(error);
            }
        }
    }

    /// <summary>Runs the effect once the turn has committed, the early ones first; between turns, at once.</summary>
    public void OnCommit(Action effect, bool early = false)
    {
        lock (Lock)
        {
            if (_running)
                (early ? _early : _late).Add(effect);
            else
                effect();
        }
    }

    /// <summary>Puts back, should the running turn be rolled back, what it changed in memory; the last change first.</summary>
    public void OnRollBack(Action undo)
    {
        lock (Lock)
        {
            if (_running)
                _undos.Add(undo);
        }
    }

    internal void Stop()
    {
        lock (Lock)
            _stopped = true;
    }

    private (T Result, Action[] Effects) Commit<T>(Func<T> work)
    {
        _running = true;
        try
        {
            var result = store.Transact(work);
            return (result, [.. _early, .. _late]);
        }
        catch
        {
            _running = false;
            for (var i = _undos.Count - 1; i >= 0; i--)
                _undos[i]();
            throw;
        }
        finally
        {
            _running = false;
            _early.Clear();
            _late.Clear();
            _undos.Clear();
        }
    }
}

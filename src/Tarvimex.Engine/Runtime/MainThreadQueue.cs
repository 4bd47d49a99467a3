using System.Collections.Concurrent;

namespace Tarvimex.Engine;

/// <summary>Hands work from any thread to the main one, which runs it in order at the start of the next step.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _actions = new();

    public void Post(Action action) => _actions.Enqueue(action);

    internal void Drain()
    {
        // What an action posts waits for the next step.
        for (var left = _actions.Count; left > 0 && _actions.TryDequeue(out var action); left--)
            Guard.Run(action);
    }
}

namespace Tarvimex.LocalServer.Core;

/// <summary>
/// How features hear of each other. A happening is a record declared by the feature that announces it; listeners run at
/// once, in the same turn, so one that refuses the call undoes all of it.
/// </summary>
public sealed class Happenings
{
    private readonly Dictionary<Type, Delegate> _listeners = [];

    public void On<T>(Action<T> listener) =>
        _listeners[typeof(T)] = Delegate.Combine(_listeners.GetValueOrDefault(typeof(T)), listener);

    public void Announce<T>(T happening) => (_listeners.GetValueOrDefault(typeof(T)) as Action<T>)?.Invoke(happening);
}

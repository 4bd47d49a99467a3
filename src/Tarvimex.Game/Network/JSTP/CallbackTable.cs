using Tarvimex.Game.App;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>One connection's packet ids, and the callbacks that wait for answers under them.</summary>
internal sealed class CallbackTable
{
    private readonly Lock _lock = new();
    private readonly Dictionary<int, Constants.Callback> _callbacks = [];

    public int NextPacketId { get; private set; }

    public int TakeId(Constants.Callback? callback)
    {
        lock (_lock)
        {
            if (callback is not null)
                _callbacks[NextPacketId] = callback;
            return NextPacketId++;
        }
    }

    /// <summary>Hands the answer to the main thread. A reply that nobody waits for is not even read.</summary>
    public void Deliver(Packet reply, Func<Packet, Answer> read)
    {
        Constants.Callback? callback;
        lock (_lock)
        {
            if (!_callbacks.Remove(reply.Index, out callback))
                return;
        }

        var (result, error) = read(reply);
        if (!PauseState.Instance.IsConnectionSuspended)
            Application.Current.MainThread.Post(() => callback(result, error));
    }

    public void Clear()
    {
        lock (_lock)
            _callbacks.Clear();
    }
}

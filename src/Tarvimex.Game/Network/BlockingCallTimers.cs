namespace Tarvimex.Game.Network;

/// <summary>Watches the blocking calls that wait for an answer, and tells when one is late.</summary>
internal sealed class BlockingCallTimers(Action problemOccured, Action problemSolved)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // Also held while notifying, so that "solved" can never overtake the "occured" of the same call.
    private readonly Lock _lock = new();
    private readonly HashSet<PendingCall> _pending = [];

    /// <summary>Starts watching a call, and returns what to run when it is answered.</summary>
    public Action Start()
    {
        var call = new PendingCall();
        lock (_lock)
        {
            _pending.Add(call);
            call.Timer = Application.Current.Clock.After(Patience, () => Expire(call));
        }

        return () => Finish(call);
    }

    /// <summary>Stops watching every call, without any notice.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            foreach (var call in _pending)
                call.Timer?.Dispose();
            _pending.Clear();
        }
    }

    private void Expire(PendingCall call)
    {
        lock (_lock)
        {
            if (!_pending.Contains(call))
                return;

            call.IsLate = true;
            problemOccured();
        }
    }

    private void Finish(PendingCall call)
    {
        lock (_lock)
        {
            call.Timer?.Dispose();
            if (_pending.Remove(call) && call.IsLate)
                problemSolved();
        }
    }

    private sealed class PendingCall
    {
        public ITimer? Timer { get; set; }

        public bool IsLate { get; set; }
    }
}

namespace Tarvimex.Game.Network;

/// <summary>Watches the blocking calls that wait for an answer, and tells when one is late and when to give up on it.</summary>
internal sealed class BlockingCallTimers(Action problemOccured, Action problemSolved, Action gaveUp)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    // A link that still carries pings but no answer to the call has lost it, and the player would wait behind the sign for
    // ever: only a new connection helps then.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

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
            call.GiveUp = Application.Current.Clock.After(LongestWait, () => GiveUp(call));
        }

        return () => Finish(call);
    }

    /// <summary>Stops watching every call, without any notice.</summary>
    public void Clear()
    {
        lock (_lock)
        {
            foreach (var call in _pending)
                call.Dispose();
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

    private void GiveUp(PendingCall call)
    {
        lock (_lock)
        {
            if (!_pending.Contains(call))
                return;
        }

        gaveUp();
    }

    private void Finish(PendingCall call)
    {
        lock (_lock)
        {
            call.Dispose();
            if (_pending.Remove(call) && call.IsLate)
                problemSolved();
        }
    }

    private sealed class PendingCall : IDisposable
    {
        public ITimer? Timer { get; set; }

        public ITimer? GiveUp { get; set; }

        public bool IsLate { get; set; }

        public void Dispose()
        {
            Timer?.Dispose();
            GiveUp?.Dispose();
        }
    }
}

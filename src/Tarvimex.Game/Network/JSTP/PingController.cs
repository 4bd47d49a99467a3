namespace Tarvimex.Game.Network.JSTP;

/// <summary>Pings the server, to notice a dead link and to measure how far its clock is from ours.</summary>
/// <param name="pingFunction">Queues one ping and returns its id.</param>
/// <param name="exceedCallback">Runs once, when too many pings are unanswered.</param>
internal sealed class PingController(Func<int> pingFunction, Action exceedCallback) : IDisposable
{
    private const int PingsLimit = 5;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(3);

    private readonly TimeProvider _clock = Application.Current.Clock;
    private readonly Lock _lock = new();
    private readonly Dictionary<int, long> _pingTimes = [];
    private ITimer? _timer;
    private bool _stopped;
    private long _timediff;

    /// <summary>The server's clock minus ours, in milliseconds.</summary>
    public long Timediff => Interlocked.Read(ref _timediff);

    /// <summary>Sends a ping now and one every interval from now on.</summary>
    public void Start() => PingOrGiveUp();

    public void Pong(Packet pong)
    {
        lock (_lock)
        {
            // A pong without a time still shows that the server is alive.
            if (!_pingTimes.Remove(pong.Index, out var sent) || !pong.Payload.IsNumber())
                return;

            var halfRoundTrip = (_clock.GetUtcNow().UtcTicks - sent) / (2 * TimeSpan.TicksPerMillisecond);
            Interlocked.Exchange(ref _timediff, pong.Payload.Long() - halfRoundTrip - TimeGetter.SystemTime);
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stopped = true;
            _timer?.Dispose();
        }
    }

    private void PingOrGiveUp()
    {
        lock (_lock)
        {
            if (_stopped)
                return;

            if (_pingTimes.Count < PingsLimit)
            {
                _pingTimes[pingFunction()] = _clock.GetUtcNow().UtcTicks;
                _timer?.Dispose();
                _timer = _clock.After(Interval, PingOrGiveUp);
                return;
            }
        }

        exceedCallback();
    }
}

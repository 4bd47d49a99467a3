namespace Tarvimex.Game.App.Crashes;

/// <summary>The last things said to and heard from the servers, kept for crash reports. Usable from any thread.</summary>
public sealed class ConnectionEventLog
{
    public const int NumberOfLastEvents = 30;

    private readonly Lock _lock = new();
    private readonly Queue<string> _recentConnectionEvents = new();

    public static ConnectionEventLog Instance => Application.Current.State<ConnectionEventLog>();

    public void AddConnectionEvent(string eventData)
    {
        lock (_lock)
        {
            if (_recentConnectionEvents.Count == NumberOfLastEvents)
                _recentConnectionEvents.Dequeue();
            _recentConnectionEvents.Enqueue(eventData);
        }
    }

    /// <summary>Empties the log and returns its lines, oldest first.</summary>
    public string[] TakeAll()
    {
        lock (_lock)
        {
            string[] lines = [.. _recentConnectionEvents];
            _recentConnectionEvents.Clear();
            return lines;
        }
    }
}

using System.Globalization;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>Keeps the lines of the fight connection, from all its threads, for a report in case connecting fails.</summary>
public sealed class ConnectionLogger : ILogger
{
    /// <summary>
    /// The lines of a whole fight stay until the next one connects. Pings alone add a few a second, and a report that outgrew
    /// the server's packet limit would cost the game server's connection too.
    /// </summary>
    public const int MaxLines = 2000;

    private readonly Lock _lock = new();
    private readonly List<string> _logs = [];
    private readonly TimeProvider _clock = Application.Current.Clock;

    public void Log(string line)
    {
        lock (_lock)
        {
            if (_logs.Count == MaxLines)
                _logs.RemoveAt(0);
            _logs.Add($"{_clock.GetLocalNow().ToString("HH:mm:ss.ffffff", CultureInfo.InvariantCulture)}: {line}");
        }
    }

    public void Clear()
    {
        lock (_lock)
            _logs.Clear();
    }

    /// <summary>Without a connection to the game server the report is lost.</summary>
    public void SendAndClear()
    {
        lock (_lock)
        {
            var report = new JsonObject { ["type"] = "fight-connection-error", ["log"] = string.Join('\n', _logs) };
            ConnectionController.Instance.SendExceptionReport(report.ToJsonString(), null);
            _logs.Clear();
        }
    }
}

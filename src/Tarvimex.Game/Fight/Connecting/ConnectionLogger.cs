using System.Globalization;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Fight;

/// <summary>Keeps the lines of the fight connection, from all its threads, for a report in case connecting fails.</summary>
public sealed class ConnectionLogger : ILogger
{
    private readonly Lock _lock = new();
    private readonly List<string> _logs = [];
    private readonly TimeProvider _clock = Application.Current.Clock;

    public void Log(string line)
    {
        lock (_lock)
            _logs.Add($"{_clock.GetLocalNow().ToString("HH:mm:ss.ffffff", CultureInfo.InvariantCulture)}: {line}");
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

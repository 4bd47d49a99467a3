using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Tests.Driver;

/// <summary>Real sockets whose traffic is counted, so that a test can tell when no packet is in flight.</summary>
public sealed class TrackedSockets : ISockets
{
    private readonly SystemSockets _real = new();
    private readonly ConcurrentQueue<TrackedStream> _connections = new();
    private readonly HashSet<TrackedStream> _ended = [];

    public X509Certificate2Collection? TrustedRoots { get; set; }

    /// <summary>Every connection that was opened, oldest first. Complete once the application's background work is idle.</summary>
    public IReadOnlyCollection<TrackedStream> Connections => _connections;

    /// <summary>Whether nothing more happens on any connection until the clock or the application is stepped.</summary>
    public bool IsQuiet(IReadOnlyList<ServerTraffic> traffic)
    {
        foreach (var stream in _connections.Where(stream => !_ended.Contains(stream)))
        {
            // The server does not know a connection that it has yet to accept, nor one from before its restart.
            var seen = traffic.LastOrDefault(seen => seen.ClientPort == stream.LocalPort && seen.ServerPort == stream.ServerPort);
            if (!(seen is null ? stream.IsFinished : stream.IsQuiet(seen.BytesHandled, seen.BytesQueued, seen.Closed)))
                return false;

            if (seen is null or { Closed: true })
                _ended.Add(stream);
        }

        return true;
    }

    public TcpLink Connect(string host, int port, CancellationToken cancellation)
    {
        var link = _real.Connect(host, port, cancellation);
        var stream = new TrackedStream(link);
        _connections.Enqueue(stream);
        return link with { Stream = stream };
    }
}

using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Tests.Driver;

/// <summary>Real sockets whose traffic is counted, so that a test can tell when no packet is in flight.</summary>
public sealed class TrackedSockets : ISockets
{
    private readonly SystemSockets _real = new();
    private readonly ConcurrentQueue<TrackedStream> _connections = new();

    public X509Certificate2Collection? TrustedRoots { get; set; }

    /// <summary>Every connection that was opened, oldest first. Complete once the application's background work is idle.</summary>
    public IReadOnlyCollection<TrackedStream> Connections => _connections;

    public TcpLink Connect(string host, int port, CancellationToken cancellation)
    {
        var link = _real.Connect(host, port, cancellation);
        var stream = new TrackedStream(link);
        _connections.Enqueue(stream);
        return link with { Stream = stream };
    }
}

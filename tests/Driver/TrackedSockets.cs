using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Tests.Driver;

/// <summary>Real sockets whose traffic is counted, so that a test can tell when no packet is in flight.</summary>
public sealed class TrackedSockets : ISockets
{
    private readonly SystemSockets _real = new();
    private readonly ConcurrentQueue<TrackedStream> _connections = new();
    private readonly HashSet<TrackedStream> _ended = [];

    public X509Certificate2Collection? TrustedRoots { get; set; }

    /// <summary>Where set, the only names that resolve, so that a test asks no name server; a name it lacks is unknown.</summary>
    public IReadOnlyDictionary<string, IPAddress>? Names { get; set; }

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

    public Task<IPAddress[]> Resolve(string host, CancellationToken cancellation) => Names is null
        ? Dns.GetHostAddressesAsync(host, cancellation)
        : Names.TryGetValue(host, out var address) ? Task.FromResult<IPAddress[]>([address]) : throw new SocketException((int)SocketError.HostNotFound);

    public TcpLink Connect(string host, int port, CancellationToken cancellation)
    {
        if (Names is not null && !IPAddress.TryParse(host, out _))
            host = Resolve(host, cancellation).Result[0].ToString();
        var link = _real.Connect(host, port, cancellation);
        var stream = new TrackedStream(link);
        _connections.Enqueue(stream);
        return link with { Stream = stream };
    }
}

using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Engine;

/// <summary>An open TCP connection. Bytes go through <paramref name="Stream"/>, which owns the socket.</summary>
public sealed record TcpLink(Socket Socket, Stream Stream);

/// <summary>Where the program gets its TCP connections.</summary>
public interface ISockets
{
    /// <summary>The roots that a server's certificate must lead to, or none for the system's own.</summary>
    X509Certificate2Collection? TrustedRoots { get; }

    /// <summary>Resolves the host and connects, blocking meanwhile. Cancelling makes the attempt fail.</summary>
    TcpLink Connect(string host, int port, CancellationToken cancellation);

    /// <summary>The addresses of a host's name, for the downloads; the game socket's are looked up by <see cref="Connect"/>.</summary>
    /// <exception cref="SocketException">The name is unknown, or no name server answered.</exception>
    Task<IPAddress[]> Resolve(string host, CancellationToken cancellation) => Dns.GetHostAddressesAsync(host, cancellation);
}

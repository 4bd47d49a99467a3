/*
 * Opens TCP connections with the system's sockets, blocking the caller until connected or failed.
 */
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Engine;

public sealed class SystemSockets : ISockets
{
    public X509Certificate2Collection? TrustedRoots { get; init; }

    public TcpLink Connect(string host, int port, CancellationToken cancellation)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            // This Connect takes no token, so cancelling disposes the socket under it, which makes
            // the blocked call throw.
            using (cancellation.Register(socket.Dispose))
                socket.Connect(host, port);
            return new TcpLink(socket, new NetworkStream(socket, ownsSocket: true));
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

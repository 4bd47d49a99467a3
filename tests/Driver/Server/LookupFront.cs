using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvimex.LocalServer.Startup;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// An address lookup on loopback that fails before the request reaches any server: it refuses connections until it is
/// opened and then sends each request on to the journey's server, or, if secure, offers a certificate that nobody trusts.
/// </summary>
public sealed class LookupFront : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly WebServer _server;
    private readonly X509Certificate2? _certificate;
    private int _accepted;

    public LookupFront(WebServer server, bool secure)
    {
        _server = server;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (secure)
        {
            _certificate = SelfSigned();
            Open();
        }
    }

    /// <summary>What the client's configuration names; the client appends its version.</summary>
    public string LookupUrl =>
        $"{(_certificate is null ? "http" : "https")}://{_socket.LocalEndPoint}{StartupFeature.LookupPath}";

    /// <summary>How many connections it has taken.</summary>
    public int Accepted => Volatile.Read(ref _accepted);

    /// <summary>Stops refusing.</summary>
    public void Open()
    {
        _socket.Listen();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public void Dispose()
    {
        _socket.Dispose();
        _certificate?.Dispose();
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Whatever its dates, nobody trusts it; the system's clock keeps it from also being expired.
        var now = TimeProvider.System.GetUtcNow();
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var client = _socket.Accept();
                Interlocked.Increment(ref _accepted);
                Task.Run(() => Answer(new NetworkStream(client, ownsSocket: true)));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private void Answer(NetworkStream stream)
    {
        using (stream)
        {
            if (_certificate is not null)
            {
                using var secured = new SslStream(stream);
                var context = SslStreamCertificateContext.Create(_certificate, null, offline: true);
                _ = Record.Exception(() =>
                    secured.AuthenticateAsServer(new SslServerAuthenticationOptions { ServerCertificateContext = context }));
                return;
            }

            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            var path = reader.ReadLine()?.Split(' ') is [_, var asked, ..] ? asked : "/";
            while (!string.IsNullOrEmpty(reader.ReadLine()))
                continue;

            var reply = $"HTTP/1.1 307 Temporary Redirect\r\nLocation: {_server.UrlOf(path)}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            stream.Write(Encoding.ASCII.GetBytes(reply));
        }
    }
}

/*
 * Turns a configuration into an open, optionally TLS-secured stream, blocking the caller
 * meanwhile. Open tries the hosts through TryHost, then has Secure run the TLS handshake and
 * Accepts rule on the certificate. Expected failures end in null, with the reason left in Failure
 * and CertificateRefused, which TcpSocket reads only after Open returns. An instance keeps these
 * results, so it serves one attempt.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>The blocking half of connecting: finds a host that accepts, secures the stream and sizes the buffers.</summary>
internal sealed class SocketOpener(Configuration configuration, PrefixedLog log, CancellationToken cancellation)
{
    private const int SendingBufSize = 1024;

    private static readonly TimeSpan TlsTimeout = TimeSpan.FromSeconds(10);

    private readonly Platform _platform = Application.Current.Platform;

    /// <summary>Why <see cref="Open"/> gave none. A refusal outranks whatever the other hosts failed with.</summary>
    public SocketError Failure { get; private set; } = SocketError.SocketError;

    /// <summary>Whether the server was reached and its certificate turned down, which trying again does not mend.</summary>
    public bool CertificateRefused { get; private set; }

    public OpenSocket? Open()
    {
        // The query is lazy: hosts are tried in order and the first that accepts ends the search.
        // If TLS then fails on that host, the later ones are not tried.
        if (configuration.Hosts.Select(TryHost).FirstOrDefault(link => link is not null) is not { } link)
            return null;

        try
        {
            link.Socket.NoDelay = true;
            var stream = configuration.UseTls ? Secure(link.Stream) : link.Stream;
            var receiveBufferSize = GrowReceiveBuffer(link.Socket);
            link.Socket.SendBufferSize = SendingBufSize;
            return new OpenSocket(link.Stream, stream, receiveBufferSize);
        }
        catch (Exception e) when (e is AuthenticationException or CryptographicException || IsSocketFailure(e))
        {
            log.Write($"Establishing connection error: {e.Message}");
            link.Stream.Dispose();
            // Any failure after a host accepted is reported as a refusal, which the connection
            // shows as ServerIsDown unless the certificate was the cause.
            Failure = SocketError.ConnectionRefused;
            return null;
        }
    }

    /// <summary>
    /// ObjectDisposedException belongs here because the TLS timeout and cancellation both work by
    /// disposing the stream under the handshake.
    /// </summary>
    private static bool IsSocketFailure(Exception e) =>
        e is SocketException or IOException or ArgumentException or ObjectDisposedException;

    private static int GrowReceiveBuffer(Socket socket) =>
        ReceiveBufferSizing.Grow(() => socket.ReceiveBufferSize, size => socket.ReceiveBufferSize = size);

    private TcpLink? TryHost(string host)
    {
        log.Write($"Connecting to [host: {host}, port: {configuration.Port}]");
        try
        {
            var link = _platform.Sockets.Connect(host, configuration.Port, cancellation);
            log.Write("Connected");
            return link;
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            log.Write($"Establishing connection error: {e.Message}");
            // If the first host refuses and the second times out, Failure stays ConnectionRefused;
            // in the reverse order the refusal replaces the timeout. Failures without a socket
            // code count as InvalidArgument.
            if (Failure != SocketError.ConnectionRefused)
                Failure = e is SocketException failure ? failure.SocketErrorCode : SocketError.InvalidArgument;
            return null;
        }
    }

    private SslStream Secure(Stream plain)
    {
        // A server that accepts and then says nothing would hold the attempt for ever.
        using var timeout = _platform.Clock.After(TlsTimeout, plain.Dispose);
        // Closing the stream is what ends the blocking handshake. If cancellation has already been
        // asked for, registering closes it at once.
        using var cancelling = cancellation.Register(plain.Dispose);
        var secured = new SslStream(plain);
        // The same policy object goes to the handshake and to Judge, so both work from the same
        // trusted roots.
        var policy = ServerCertificates.ChainPolicy(_platform.Sockets.TrustedRoots);
        try
        {
            secured.AuthenticateAsClient(new SslClientAuthenticationOptions
            {
                TargetHost = configuration.ServerCertificateName,
                EnabledSslProtocols = SslProtocols.Tls12,
                CertificateChainPolicy = policy,
                RemoteCertificateValidationCallback = (_, certificate, chain, errors) =>
                    Accepts(ServerCertificates.Judge(certificate, chain, errors, policy)),
            });
            return secured;
        }
        catch
        {
            // The secured stream owns the plain one and closes it too; the exception goes on to
            // Open, which sets Failure.
            secured.Dispose();
            throw;
        }
    }

    private bool Accepts(SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
            return true;

        log.Write($"Socket: Server certificate validation failed! {errors}");
        // Runs inside the handshake, so the flag is set before the false below makes
        // AuthenticateAsClient throw.
        CertificateRefused = true;
        return false;
    }
}

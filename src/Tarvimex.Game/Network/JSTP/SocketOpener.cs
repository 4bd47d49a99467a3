using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>The blocking half of connecting: finds a host that accepts, secures the stream and sizes the buffers.</summary>
internal sealed class SocketOpener(Configuration configuration, PrefixedLog log, CancellationToken cancellation)
{
    private const int SendingBufSize = 1024;

    private static readonly TimeSpan TlsTimeout = TimeSpan.FromSeconds(10);

    private readonly Platform _platform = Application.Current.Platform;

    /// <summary>Why <see cref="Open"/> gave none. A refusal outranks whatever the other hosts failed with.</summary>
    public SocketError Failure { get; private set; } = SocketError.SocketError;

    public OpenSocket? Open()
    {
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
            Failure = SocketError.ConnectionRefused;
            return null;
        }
    }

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
            if (Failure != SocketError.ConnectionRefused)
                Failure = e is SocketException failure ? failure.SocketErrorCode : SocketError.InvalidArgument;
            return null;
        }
    }

    private SslStream Secure(Stream plain)
    {
        // A server that accepts and then says nothing would hold the attempt for ever.
        using var timeout = _platform.Clock.After(TlsTimeout, plain.Dispose);
        using var cancelling = cancellation.Register(plain.Dispose);
        var secured = new SslStream(plain);
        try
        {
            secured.AuthenticateAsClient(new SslClientAuthenticationOptions
            {
                TargetHost = configuration.ServerCertificateName,
                EnabledSslProtocols = SslProtocols.Tls12,
                CertificateChainPolicy = ChainPolicy(),
                RemoteCertificateValidationCallback = (_, _, _, errors) => Accepts(errors),
            });
            return secured;
        }
        catch
        {
            secured.Dispose();
            throw;
        }
    }

    // A certificate that a list names as revoked is refused. One whose list cannot be fetched, or that names none, is judged
    // by its chain and name alone, or a sound server could never be reached.
    private X509ChainPolicy ChainPolicy()
    {
        var policy = new X509ChainPolicy
        {
            RevocationMode = X509RevocationMode.Online,
            VerificationFlags = X509VerificationFlags.IgnoreEndRevocationUnknown
                | X509VerificationFlags.IgnoreCertificateAuthorityRevocationUnknown,
        };
        if (_platform.Sockets.TrustedRoots is { } roots)
        {
            policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
            policy.CustomTrustStore.AddRange(roots);
        }

        return policy;
    }

    private bool Accepts(SslPolicyErrors errors)
    {
        if (errors != SslPolicyErrors.None)
            log.Write($"Socket: Server certificate validation failed! {errors}");
        return errors == SslPolicyErrors.None;
    }
}

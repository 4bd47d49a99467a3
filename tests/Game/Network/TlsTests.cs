/*
 * Runs the client's TLS connection against an SslStream that the test holds as the server. Connect
 * must come first, then Authenticate, then Greet, which finishes the protocol's own handshake
 * inside the encrypted stream. The client works on other threads meanwhile, since the server's
 * calls block the test. The certificate tests use the same helpers.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

public sealed class TlsTests
{
    /// <summary>
    /// The name the client is configured to expect, which differs from the address it dials,
    /// 127.0.0.1.
    /// </summary>
    internal const string Name = "game.test";

    /// <summary>
    /// Ends with the packet delimiter. Greet reads exactly this many bytes, which holds because the
    /// text is ASCII.
    /// </summary>
    private const string Handshake = "{\"handshake\":[0,\"Tarvimex\"]}\0";

    [Fact]
    public void AGoodCertificateCarriesTheHandshakeOverTls12()
    {
        using var rig = new WireRig();
        using var authority = new TestAuthority();
        using var certificate = authority.Issue(Name);
        rig.Sockets.TrustedRoots = [authority.Root];

        using var server = Connect(rig);
        Authenticate(server, certificate);

        Assert.Equal(Handshake, Greet(rig, server));
        Assert.Equal(SslProtocols.Tls12, server.SslProtocol);
        Assert.Equal(["connected"], rig.Notices);
    }

    /// <summary>
    /// The server accepts the socket but never starts TLS. After ten seconds the attempt fails by
    /// itself; if the game disconnects first, neither callback is told.
    /// </summary>
    [Theory]
    [InlineData(false, "failed ServerIsDown 10061")]
    [InlineData(true)]
    public void ASilentServerDoesNotHoldTheAttemptForEver(bool givenUp, params string[] expected)
    {
        using var rig = new WireRig();
        using var server = Connect(rig);
        // The clock must not move until the client is waiting for the server's first byte.
        WireRig.WaitUntil(() => rig.Sockets.Connections.Any(connection => connection.IsWaitingAfter(0)));

        if (givenUp)
            rig.Game.Disconnect();
        else
            ((SteppedClock)rig.App.Clock).Advance(TimeSpan.FromSeconds(10));
        // Moves no time: it waits for the background work to end, then steps the main thread,
        // where the outcome is reported.
        rig.Advance(0);

        Assert.Equal(expected, rig.Notices);
    }

    /// <summary>
    /// An empty name is refused when the configuration is built, before there is any connection.
    /// </summary>
    [Fact]
    public void TlsNeedsACertificateName() => Assert.Throws<ArgumentException>(() => new Configuration(["h"], 1, true, "", true));

    /// <summary>Connects with the configuration's validation flag off, which must change nothing.</summary>
    internal static SslStream Connect(WireRig rig)
    {
        // Replaces the plain configuration that WireRig's constructor has set. The read timeout
        // below makes a stuck client fail the test instead of hanging it.
        rig.Game.Init(new Configuration(["127.0.0.1"], rig.Port, useTls: true, Name, validateServerCertificate: false));
        rig.Game.Connect(rig.Succeeded, rig.Failed);
        return new SslStream(new NetworkStream(rig.Listener.Accept(), ownsSocket: true) { ReadTimeout = 30_000 });
    }

    internal static void Authenticate(SslStream server, X509Certificate2 certificate, X509Certificate2Collection? intermediates = null)
    {
        // Offline, or the server would fetch the revocation list for its own purposes.
        var context = SslStreamCertificateContext.Create(certificate, intermediates, offline: true);
        server.AuthenticateAsServer(new SslServerAuthenticationOptions { ServerCertificateContext = context });
    }

    /// <summary>Answers the client's handshake, which it returns, and steps the client until it has heard.</summary>
    internal static string Greet(WireRig rig, SslStream server)
    {
        rig.Advance(50);
        var handshake = new byte[Handshake.Length];
        server.ReadExactly(handshake);
        server.Write(Encoding.UTF8.GetBytes(WireRig.Welcome + '\0'));
        // Any notice ends the wait, a failure included, so Notices must be empty on entry and
        // callers check what arrived.
        WireRig.WaitUntil(() =>
        {
            rig.App.Step();
            return rig.Notices.Count > 0;
        });
        return Encoding.UTF8.GetString(handshake);
    }
}

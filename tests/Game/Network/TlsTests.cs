using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

public sealed class TlsTests
{
    private const string Name = "game.test";

    [Fact]
    public void AGoodCertificateCarriesTheHandshakeOverTls12()
    {
        using var rig = new WireRig();
        using var authority = new TestAuthority();
        using var certificate = authority.Issue(Name, expired: false);
        rig.Sockets.TrustedRoots = [authority.Root];

        using var server = Connect(rig);
        Authenticate(server, certificate);
        rig.Advance(50);
        var handshake = "{\"handshake\":[0,\"Tarvimex\"]}\0"u8.ToArray();
        var received = new byte[handshake.Length];
        server.ReadExactly(received);
        server.Write(Encoding.UTF8.GetBytes(WireRig.Welcome + '\0'));
        WireRig.WaitUntil(() =>
        {
            rig.App.Step();
            return rig.Notices.Count > 0;
        });

        Assert.Equal(handshake, received);
        Assert.Equal(SslProtocols.Tls12, server.SslProtocol);
        Assert.Equal(["connected"], rig.Notices);
    }

    [Theory]
    [InlineData("wrong name", SslPolicyErrors.RemoteCertificateNameMismatch)]
    [InlineData("untrusted", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("expired", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("revoked", SslPolicyErrors.RemoteCertificateChainErrors)]
    public void ABadCertificateIsRejectedEvenIfTheConfigurationWaivesValidation(string flaw, SslPolicyErrors reason)
    {
        using var rig = new WireRig();
        using var authority = new TestAuthority();
        using var certificate = authority.Issue(flaw == "wrong name" ? "other.test" : Name, expired: flaw == "expired");
        if (flaw != "untrusted")
            rig.Sockets.TrustedRoots = [authority.Root];
        if (flaw == "revoked")
            authority.Revoke(certificate);

        using var server = Connect(rig);

        // Whether the server notices the rejection before its own side is done is up to the TLS library.
        _ = Record.Exception(() => Authenticate(server, certificate));
        rig.Advance(0);

        Assert.Equal(["failed ServerIsDown 10061"], rig.Notices);
        Assert.Contains($"Server certificate validation failed! {reason}\n", rig.Logged);
        Assert.True(rig.Sockets.Connections.Single().IsClosed);
    }

    [Theory]
    [InlineData(false, "failed ServerIsDown 10061")]
    [InlineData(true)]
    public void ASilentServerDoesNotHoldTheAttemptForEver(bool givenUp, params string[] expected)
    {
        using var rig = new WireRig();
        using var server = Connect(rig);
        WireRig.WaitUntil(() => rig.Sockets.Connections.Any(connection => connection.IsWaitingAfter(0)));

        if (givenUp)
            rig.Game.Disconnect();
        else
            ((SteppedClock)rig.App.Clock).Advance(TimeSpan.FromSeconds(10));
        rig.Advance(0);

        Assert.Equal(expected, rig.Notices);
    }

    [Fact]
    public void TlsNeedsACertificateName() => Assert.Throws<ArgumentException>(() => new Configuration(["h"], 1, true, "", true));

    private static SslStream Connect(WireRig rig)
    {
        rig.Game.Init(new Configuration(["127.0.0.1"], rig.Port, useTls: true, Name, validateServerCertificate: false));
        rig.Game.Connect(rig.Succeeded, rig.Failed);
        return new SslStream(new NetworkStream(rig.Listener.Accept(), ownsSocket: true) { ReadTimeout = 30_000 });
    }

    private static void Authenticate(SslStream server, X509Certificate2 certificate)
    {
        // Offline, or the server would fetch the revocation list for its own purposes.
        var context = SslStreamCertificateContext.Create(certificate, null, offline: true);
        server.AuthenticateAsServer(new SslServerAuthenticationOptions { ServerCertificateContext = context });
    }
}

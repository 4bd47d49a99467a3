using System.Net.Security;
using static Tarvimex.Tests.Game.Network.TlsTests;

namespace Tarvimex.Tests.Game.Network;

/// <summary>
/// What the game server's certificate must be for the game to go on. Only this test's root is trusted, and only by the
/// connection under test.
/// </summary>
public sealed class ResilienceCertificateTests
{
    // What the client allows a server for the whole of the TLS handshake.
    private static readonly TimeSpan HandshakeLimit = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData("revoked", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("wrong name", SslPolicyErrors.RemoteCertificateNameMismatch)]
    [InlineData("untrusted root", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("expired", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("not revoked", SslPolicyErrors.None)]
    [InlineData("list unreachable", SslPolicyErrors.None)]
    [InlineData("list silent", SslPolicyErrors.None)]
    [InlineData("no list named", SslPolicyErrors.None)]
    public void OnlyAFlawedCertificateIsRefusedAndAnUnknownRevocationStatusIsNoFlaw(string certificate, SslPolicyErrors flaw)
    {
        using var rig = new WireRig();
        using var authority = new TestAuthority();
        var list = certificate switch
        {
            "list unreachable" => RevocationList.Unreachable,
            "list silent" => RevocationList.Silent,
            "no list named" => RevocationList.None,
            _ => RevocationList.Served,
        };
        using var issued = authority.Issue(certificate == "wrong name" ? "other.test" : Name, certificate == "expired", list);
        if (certificate != "untrusted root")
            rig.Sockets.TrustedRoots = [authority.Root];
        if (certificate == "revoked")
            authority.Revoke(issued);

        using var server = Connect(rig);
        if (flaw == SslPolicyErrors.None)
        {
            // The list is waited for in real time, and the handshake may take no longer than the client allows.
            var started = TimeProvider.System.GetTimestamp();
            Authenticate(server, issued);
            Greet(rig, server);
            Assert.InRange(TimeProvider.System.GetElapsedTime(started), TimeSpan.Zero, HandshakeLimit / 2);
            Assert.Equal(["connected"], rig.Notices);
            return;
        }

        // Whether the server notices the refusal before its own side is done is up to the TLS library.
        _ = Record.Exception(() => Authenticate(server, issued));
        rig.Advance(0);

        Assert.Equal(["failed CertificateRefused 10061"], rig.Notices);
        Assert.Contains($"Server certificate validation failed! {flaw}\n", rig.Logged);
        Assert.DoesNotContain("Enqueue outcome", rig.Logged);
        Assert.True(rig.Sockets.Connections.Single().IsClosed);
    }
}

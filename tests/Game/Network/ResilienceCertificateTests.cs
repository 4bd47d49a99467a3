using System.Net.Security;
using Tarvimex.LocalServer.Core;
using static Tarvimex.Tests.Game.Network.TlsTests;

namespace Tarvimex.Tests.Game.Network;

/// <summary>
/// What the game server's certificate must be for the game to go on. Only this test's root is trusted, and only by the
/// connection under test.
/// </summary>
public sealed class ResilienceCertificateTests
{

    [Theory]
    [InlineData("revoked", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("wrong name", SslPolicyErrors.RemoteCertificateNameMismatch)]
    [InlineData("untrusted root", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("expired", SslPolicyErrors.RemoteCertificateChainErrors)]
    [InlineData("not revoked", SslPolicyErrors.None)]
    [InlineData("list unreachable", SslPolicyErrors.None)]
    [InlineData("list silent", SslPolicyErrors.None)]
    [InlineData("lists silent through an intermediate", SslPolicyErrors.None)]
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
        using var issued = certificate == "lists silent through an intermediate"
            ? authority.IssueThroughIntermediate(Name)
            : authority.Issue(certificate == "wrong name" ? "other.test" : Name, certificate == "expired", list);
        if (certificate != "untrusted root")
            rig.Sockets.TrustedRoots = [authority.Root];
        if (certificate == "revoked")
            authority.Revoke(issued);

        using var server = Connect(rig);
        if (flaw == SslPolicyErrors.None)
        {
            // The lists are waited for in real time, and the client must have shaken hands before a server gives up on it.
            var started = TimeProvider.System.GetTimestamp();
            Authenticate(server, issued, authority.Intermediates);
            Greet(rig, server);
            Assert.InRange(TimeProvider.System.GetElapsedTime(started), TimeSpan.Zero, Limits.HandshakeTime);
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

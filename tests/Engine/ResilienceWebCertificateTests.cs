/*
 * Downloads over TLS from a loopback server whose certificate is flawed or has a revocation list
 * that cannot be had. Each case issues a certificate from a fresh TestAuthority, starts Serve in
 * the background, and then lets a WebRequest fetch two bytes. Revoked, misnamed and expired
 * certificates must be refused with an error that says so; a silent or unreachable list must
 * neither stop the download nor hold it up.
 */
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvimex.Tests.Game.Network;
using IPAddress = System.Net.IPAddress;
using IPEndPoint = System.Net.IPEndPoint;

namespace Tarvimex.Tests.Engine;

/// <summary>What a web server's certificate must be for a download to go on. Only this test's root is trusted.</summary>
public sealed class ResilienceWebCertificateTests
{
    private const string Name = "localhost";

    // Well inside the quarter of a minute that an online check of a list that never answers would take.
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(8);

    [Theory]
    [InlineData("revoked", true)]
    [InlineData("wrong name", true)]
    [InlineData("expired", true)]
    [InlineData("list silent", false)]
    [InlineData("list unreachable", false)]
    public async Task OnlyAFlawedCertificateIsRefusedAndSaysSo(string certificate, bool refused)
    {
        using var authority = new TestAuthority();
        // The flawed certificates get a list that is served, so only the flaw under test can cause
        // the refusal.
        var list = certificate switch
        {
            "list silent" => RevocationList.Silent,
            "list unreachable" => RevocationList.Unreachable,
            _ => RevocationList.Served,
        };
        using var issued = authority.Issue(certificate == "wrong name" ? "other.test" : Name, certificate == "expired", list);
        // The revocation comes before the server starts, so the list can name the certificate by
        // the time the client asks.
        if (certificate == "revoked")
            authority.Revoke(issued);
        using var app = new TestApp(platform => platform with { Sockets = new TrackedSockets { TrustedRoots = [authority.Root] } });
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Serve runs until it waits for a client and then returns its task, so the request below
        // can be made on this thread.
        var serving = Serve(listener, issued);

        var started = TimeProvider.System.GetTimestamp();
        using var request = new WebRequest($"https://{Name}:{((IPEndPoint)listener.LocalEndpoint).Port}/art.zip", 100, Soon);
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, Soon), "The download did not end soon.");

        Assert.InRange(TimeProvider.System.GetElapsedTime(started), TimeSpan.Zero, Soon);
        // A refused download has no body at all, and one that goes on has the server's whole
        // answer, "ok".
        Assert.Equal((refused, refused ? null : "ok"), (request.CertificateRefused, request.Bytes is { } body ? Encoding.ASCII.GetString(body) : null));
        Assert.Equal(refused, request.Error?.StartsWith("Server certificate validation failed!", StringComparison.Ordinal) ?? false);
        // Awaiting the server brings out any exception that Serve does not expect, and the limit
        // keeps a stuck one from hanging the test.
        await serving.WaitAsync(TimeSpan.FromSeconds(20));
    }

    private static async Task Serve(TcpListener listener, X509Certificate2 certificate)
    {
        using var client = await listener.AcceptTcpClientAsync();
        await using var secured = new SslStream(client.GetStream());
        try
        {
            TlsTests.Authenticate(secured, certificate);
            var (asked, piece) = (new StringBuilder(), new byte[1024]);
            // The request may come in several pieces, so reading goes on until the blank line that
            // ends its headers, or until the client closes and a read gives zero.
            while (!asked.ToString().Contains("\r\n\r\n") && await secured.ReadAsync(piece) is > 0 and var count)
                asked.Append(Encoding.ASCII.GetString(piece, 0, count));

            await secured.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray());
        }
        catch (Exception e) when (e is IOException or AuthenticationException)
        {
            // A client that turns the certificate down hangs up.
        }
    }
}

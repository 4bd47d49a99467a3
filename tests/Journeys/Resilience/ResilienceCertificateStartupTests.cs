/*
 * Lets the client meet a server whose certificate has one flaw and checks that the player is told
 * of the certificate rather than of a lost connection. The game server case goes on to automatic
 * retries, counted by the connections CertifiedPort accepts. The art server case expects the same
 * words inside the download error. TestAuthority issues the certificates, and its root is handed
 * to the client as trusted, so that the flaw is the only ground for refusal.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Network;
using Tarvimex.Tests.Game.Network;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>A server whose certificate is turned down, and the player told so in each language.</summary>
public sealed class ResilienceCertificateStartupTests
{
    [Theory]
    [InlineData("revoked", Language.English)]
    [InlineData("expired", Language.Russian)]
    [InlineData("wrong name", Language.Ukrainian)]
    public void AGameServerWithAFlawedCertificateIsToldOfAndKeepTryingShowsTheSign(string flaw, Language language)
    {
        using var authority = new TestAuthority();
        // Each case carries a single flaw: the expired and revoked certificates bear the right
        // name, and the one for other.test is still in date.
        using var issued = authority.Issue(flaw == "wrong name" ? "other.test" : TlsTests.Name, flaw == "expired");
        if (flaw == "revoked")
            authority.Revoke(issued);
        using var server = new CertifiedPort(issued);
        using var journey = new Journey($"{nameof(ResilienceCertificateStartupTests)}-{flaw.Replace(' ', '-')}");
        var game = journey.Start(new()
        {
            Language = language,
            TrustedRoots = [authority.Root],
            Configure = configuration => configuration with
            {
                ConnectionConfigs = new()
                {
                    UseSpecificHost = true,
                    SpecificHost = "127.0.0.1",
                    SpecificHostPort = server.Port,
                    UseTls = true,
                    ServerCertificateName = TlsTests.Name,
                },
            },
        });

        game.WaitForKey("certificateRefused");
        Assert.False(game.SeesKey("serverIsDown"));
        Assert.Empty(game.Visible<InternetConnectionProblem>());
        game.Shot("refused");

        game.TapKey("automatic");
        var tried = server.Accepted;
        // Counting starts after the tap, so three more connections are needed. Signed is reached
        // only once they are in, and it throws unless exactly one sign is visible, so it never
        // prolongs the wait.
        game.WaitUntil(() => server.Accepted >= tried + 3 && Signed(), seconds: 15);
        game.Shot("keep-trying");
        Assert.Empty(game.Visible<DialogBox>());

        // The sign stays for every frame of the retries.
        bool Signed()
        {
            Assert.Single(game.Visible<InternetConnectionProblem>());
            return true;
        }
    }

    [Fact]
    public void AnArtServerWithARevokedCertificateIsToldOfInTheDownloadError()
    {
        using var authority = new TestAuthority();
        // Issued for localhost, the host in the assets address, which leaves revocation as the
        // only flaw.
        using var issued = authority.Issue("localhost");
        authority.Revoke(issued);
        using var server = new CertifiedPort(issued);
        using var journey = new Journey($"{nameof(ResilienceCertificateStartupTests)}-art");
        var game = journey.Start(new()
        {
            Installed = false,
            TrustedRoots = [authority.Root],
            Configure = configuration => configuration with { AssetsUrl = $"https://localhost:{server.Port}/assets" },
        });

        game.WaitForKey("downloadingError");
        game.Shot("refused");
        Assert.True(game.SeesKey("certificateRefused"));
        Assert.False(game.SeesKey("checkYourConnection"));
    }

    /// <summary>Offers its certificate to whoever connects, and says nothing more.</summary>
    private sealed class CertifiedPort : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port, so Port gives the real number only once the
        /// constructor has started the listener.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly X509Certificate2 _certificate;
        private int _accepted;

        public CertifiedPort(X509Certificate2 certificate)
        {
            _certificate = certificate;
            _listener.Start();
            new Thread(Serve) { IsBackground = true }.Start();
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        /// <summary>
        /// The accept thread raises the count while the test thread reads it, hence the interlocked
        /// and volatile access. It rises before the handshake, so refused connections count too.
        /// </summary>
        public int Accepted => Volatile.Read(ref _accepted);

        public void Dispose() => _listener.Dispose();

        private void Serve()
        {
            // AcceptSocket blocks until Dispose closes the listener; the exception this raises is
            // the loop's way out.
            try
            {
                while (true)
                {
                    var client = _listener.AcceptSocket();
                    Interlocked.Increment(ref _accepted);
                    // Each handshake has its own task, so a slow client does not keep the next
                    // from being accepted and counted.
                    Task.Run(() => Offer(new NetworkStream(client, ownsSocket: true)));
                }
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                // Disposed.
            }
        }

        private void Offer(NetworkStream stream)
        {
            using var secured = new SslStream(stream);
            // A client that refuses the certificate makes the handshake throw, which is expected
            // here and dropped. Leaving the method closes the stream and, through ownsSocket, the
            // socket.
            _ = Record.Exception(() => TlsTests.Authenticate(secured, _certificate));
        }
    }
}

/*
 * Checks how an attempt to connect succeeds, fails, times out, is retried or is replaced. Most
 * tests use a WireRig: the game's client connects to a local listener, the test speaks for the
 * server through the accepted peer, and Advance moves time on in milliseconds and runs what is
 * due. The callbacks write to rig.Notices, so comparing that list also shows that nothing was
 * reported twice.
 */
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvimex.Game.App;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

public sealed class ConnectingTests
{
    [Theory]
    [InlineData("", "InternetAccebilityProblem -1")]
    [InlineData("ConnectionRefused HostNotFound", "ServerIsDown 10061")]
    [InlineData("HostNotFound NetworkUnreachable", "InternetAccebilityProblem 10051")]
    public void ARefusalOutranksOtherFailuresOfWhichTheLastCounts(string hosts, string expected)
    {
        using var test = new TestApp(platform => platform with { Sockets = new FailingSockets() });
        List<string> outcomes = [];
        var connection = new Connection(new Configuration(hosts.Split(' ', StringSplitOptions.RemoveEmptyEntries), 1), null);

        // Each host is the name of the error it fails with. In the second case the refusal, 10061,
        // is reported though HostNotFound came after it; in the third there is no refusal, so the
        // last error, 10051, is. With no hosts there is no socket error, hence -1.
        connection.Connect(() => outcomes.Add("connected"), e => outcomes.Add($"{e.Error} {(int)e.InternalSocketError}"));

        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void AnImpossiblePortFailsTheAttempt()
    {
        using var rig = new WireRig();
        // Ports end at 65535, so this one can never be used; the error has to arrive through the
        // failure callback and not as an exception.
        rig.Game.Init(new Configuration(["127.0.0.1"], 70000));

        rig.Game.Connect(rig.Succeeded, rig.Failed);
        rig.Advance(0);

        Assert.Equal(["failed InternetAccebilityProblem 10022"], rig.Notices);
    }

    /// <summary>
    /// In the first two cases the last request is 65,536, read back doubled or as it is. In the
    /// third the size sticks at 4096, which must end the growth; in the fourth a request above 8192
    /// throws, and the size reached before it must stand.
    /// </summary>
    [Theory]
    [InlineData(2, int.MaxValue, int.MaxValue, 131_072)]
    [InlineData(1, int.MaxValue, int.MaxValue, 65_536)]
    [InlineData(1, 4096, int.MaxValue, 4096)]
    [InlineData(1, int.MaxValue, 8192, 8192)]
    public void TheReceiveBufferDoublesUntilItIsLargeEnoughOrStopsGrowing(int readBack, int cap, int refusedAbove, int expected)
    {
        var size = 0;
        var asked = new List<int>();

        var reached = ReceiveBufferSizing.Grow(() => size, wanted =>
        {
            asked.Add(wanted);
            // Turns a loop that would never end into a failed test.
            Assert.True(asked.Count < 10, "It keeps asking for more.");
            if (wanted > refusedAbove)
                throw new SocketException((int)SocketError.NoBufferSpaceAvailable);
            size = Math.Min(wanted * readBack, cap);
        });

        Assert.Equal((expected, expected), (reached, size));
    }

    [Fact]
    public void TheFirstHostThatAcceptsIsTheOnlyOneUsed()
    {
        using var rig = new WireRig();
        // The second address is the one to be accepted. The third repeats it, so an attempt that
        // went on after its success would show as a second connection.
        rig.Game.Init(new Configuration(["127.0.0.2", "127.0.0.1", "127.0.0.1"], rig.Port));

        rig.Connect();

        Assert.Single(rig.Sockets.Connections);
    }

    [Theory]
    [InlineData("""{"handshake":[0]}""")]
    [InlineData("""{"handshake":[0],"ok":null}""")]
    [InlineData("""{"handshake":[1],"ok":"s1"}""")]
    [InlineData("""{"handshake":[0],"error":[]}""")]
    [InlineData("{\"ping\":[1]}\0" + WireRig.Welcome)]
    [InlineData(WireRig.Welcome + "\0{\"ping\":[1]}")]
    [InlineData(WireRig.Welcome, true)]
    public void WithoutAValidHandshakeTheAttemptTimesOut(string reply, bool paused = false)
    {
        using var rig = new WireRig();
        // In the paused case even a valid welcome must not complete the attempt.
        PauseState.Instance.IsPaused = paused;
        rig.Game.Connect(rig.Succeeded, rig.Failed);
        var peer = rig.Accept();

        peer.Say(reply);
        // Stops one millisecond short, which pins the timeout to 3000 exactly.
        rig.Advance(2999);
        Assert.Empty(rig.Notices);
        rig.Advance(1);

        Assert.Equal(["failed HandshakeTimeout 0"], rig.Notices);
        Assert.True(peer.Client.IsClosed);
    }

    [Theory]
    [InlineData("""{"handshake":[0],"error":[11]}""", 0, "failed HandshakeFailed 0")]
    [InlineData(WireRig.Welcome, 3000, "failed HandshakeTimeout 0")]
    public void TheReplyOrTheTimerEndsTheAttemptButNeverBoth(string reply, int mainThreadDelay, string expected)
    {
        using var rig = new WireRig();
        rig.Game.Connect(rig.Succeeded, rig.Failed);
        var peer = rig.Accept();

        peer.Write(Encoding.UTF8.GetBytes(reply + '\0'));
        // With no delay the error reply is handled before the timer is due. With 3000 the welcome
        // is already sent, but the timer is due in the same step and wins.
        rig.Advance(mainThreadDelay);
        // Gives the loser of the two time to report as well, which would add a second notice.
        rig.Advance(5000);

        Assert.Equal([expected], rig.Notices);
        Assert.True(peer.Client.IsClosed);
    }

    [Fact]
    public void ConnectingAgainOnlyProbesALiveConnection()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();

        rig.Game.Connect(rig.Succeeded, rig.Failed);

        // The second call sends an empty packet over the open connection, and neither callback
        // runs.
        Assert.Equal(["{}"], peer.Hear());
        Assert.Empty(rig.Notices);
        Assert.Single(rig.Sockets.Connections);
    }

    [Fact]
    public void AForcedConnectRetriesEveryThreeSecondsUntilItSucceeds()
    {
        using var rig = new WireRig(listening: false);
        rig.Game.ForceConnect(rig.Succeeded, rig.Failed);
        rig.Advance(3000);
        rig.Advance(3000);
        // Attempts at 0, 3000 and 6000 make three failures; Split gives one part more than there
        // are matches. They reach the log only, as the final check on the notices shows.
        Assert.Equal(3, rig.Logged.Split("ConnectionFailedHandler: error: ServerIsDown").Length - 1);

        rig.Listener.Listen();
        rig.Advance(2999);
        Assert.Empty(rig.Sockets.Connections);
        rig.Advance(1);
        rig.Accept().Say(WireRig.Welcome);

        Assert.Equal(["connected"], rig.Notices);
    }

    [Fact]
    public void DisconnectingEndsAForcedConnect()
    {
        using var rig = new WireRig(listening: false);
        rig.Game.ForceConnect(rig.Succeeded, rig.Failed);
        // Lets the first failure be handled, so that a retry is pending when the disconnect comes.
        rig.Advance(0);

        rig.Game.Disconnect();
        rig.Listener.Listen();
        // Long enough for three retries, and the listener now accepts, so a retry that survived
        // would connect.
        rig.Advance(10_000);

        Assert.Empty(rig.Sockets.Connections);
    }

    [Fact]
    public void AReplacedAttemptIsClosedAndReportsNothing()
    {
        using var rig = new WireRig();
        rig.Game.Connect(rig.Succeeded, rig.Failed);
        var first = rig.Accept();

        rig.Connect();
        // Goes past the 3000 at which the first attempt would have timed out, so a timer left
        // running would show in the notices.
        rig.Advance(5000);

        Assert.True(first.Client.IsClosed);
        Assert.True(rig.Game.Connected);
        Assert.Empty(rig.Notices);
    }

    /// <summary>Each host fails with the error that it is named after.</summary>
    private sealed class FailingSockets : ISockets
    {
        public X509Certificate2Collection? TrustedRoots => null;

        /// <summary>
        /// The host must be the name of a SocketError; anything else makes Enum.Parse throw an
        /// exception of another kind.
        /// </summary>
        public TcpLink Connect(string host, int port, CancellationToken cancellation) =>
            throw new SocketException((int)Enum.Parse<SocketError>(host));
    }
}

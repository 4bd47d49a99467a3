/*
 * Joins a test application with a stepped clock to real loopback sockets, so the code under test
 * runs its own threads while the test decides when time passes. Connect gives a ScriptedPeer past
 * the handshake; Accept gives one before it. Callbacks and connection events from both controllers
 * end up as strings in Notices, in the order they were raised. Advance is the heartbeat: it lets
 * threads settle, moves the clock and steps the main thread.
 */
using System.Net;
using System.Net.Sockets;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

/// <summary>An application, a loopback port, and a record of all that the connections tell their owners.</summary>
internal sealed class WireRig : IDisposable
{
    /// <summary>
    /// Answers handshake id 0; its "ok" holds a string, unlike the arrays in replies to calls.
    /// </summary>
    public const string Welcome = """{"handshake":[0],"ok":"s1"}""";

    private readonly TestApp _test;
    private readonly List<ScriptedPeer> _peers = [];

    /// <param name="listening">Without it the port is held, but refuses connections.</param>
    public WireRig(bool listening = true)
    {
        // Property initialisers run before the constructor's body, so Sockets already exists here.
        // Sharing it lets the rig see the client's end of its connections.
        _test = new TestApp(platform => platform with { Sockets = Sockets });
        // Port 0 lets the system pick a free port, which Port can report only after this call.
        Listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (listening)
            Listener.Listen();

        Game.Init(new Configuration(["127.0.0.1"], Port));
        // Both controllers write to the same list, so a notice does not tell which of them raised
        // it.
        foreach (var server in new ServerConnectionController[] { Game, Fight })
        {
            server.Disconnected += () => Notices.Add("disconnected");
            server.ConnectionProblemOccured += () => Notices.Add("late");
            server.ConnectionProblemSolved += () => Notices.Add("solved");
            server.OnCallbackErrorKey += key => Notices.Add($"key {key}");
        }
    }

    public Application App => _test.App;

    public ConnectionController Game => App.State<ConnectionController>();

    public FightServerConnectionController Fight => App.State<FightServerConnectionController>();

    public bool IsInputBlocked => App.State<InteractionBlocker>().IsCallBlocked;

    public TrackedSockets Sockets { get; } = new();

    public Socket Listener { get; } = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public int Port => ((IPEndPoint)Listener.LocalEndPoint!).Port;

    public List<string> Notices { get; } = [];

    public string Logged => string.Join('\n', _test.Logged.Select(entry => entry.Message));

    /// <summary>
    /// The limit is thirty seconds of real time, independent of the application's stepped clock.
    /// </summary>
    public static void WaitUntil(Func<bool> condition, string failure = "The connection's threads never came to rest.") =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)), failure);

    public void Succeeded() => Notices.Add("connected");

    public void Failed(ConnectionError error) => Notices.Add($"failed {error.Error} {(int)error.InternalSocketError}");

    /// <summary>
    /// An error hides the result, even when a reply carried both.
    /// </summary>
    public void Answered(JsonArray? result, Error? error) =>
        Notices.Add(error is null ? $"answer {result?.ToJsonString()}" : $"error {error.Code}");

    public string[] TakeNotices()
    {
        var notices = Notices.ToArray();
        Notices.Clear();
        return notices;
    }

    /// <summary>
    /// The first wait lets running work settle before time moves; the second lets work started by
    /// due timers finish, so that the single step can deliver its results.
    /// </summary>
    public void Advance(int milliseconds)
    {
        WaitUntil(() => App.Background.IsIdle);
        _test.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        WaitUntil(() => App.Background.IsIdle);
        App.Step();
    }

    public ScriptedPeer Accept()
    {
        // The client must have connected first, or the last tracked connection would not be the
        // one accepted here. Connections therefore have to be opened and accepted one at a time.
        Advance(0);
        _peers.Add(new ScriptedPeer(Listener.Accept(), Sockets.Connections.Last(), this));
        return _peers[^1];
    }

    /// <summary>Connects and shakes hands. The first ping, id 1, is 50 ms old and unanswered; the next packet gets id 2.</summary>
    public ScriptedPeer Connect(bool toFightServer = false)
    {
        if (toFightServer)
            Fight.Connect(new Configuration(["127.0.0.1"], Port), Succeeded, Failed, null);
        else
            Game.Connect(Succeeded, Failed);

        // The handshake and the ping leave in separate batches of 50 ms, so connecting takes 100
        // ms of the application's time. The "connected" notice is removed, and a test starts with
        // an empty list.
        var peer = Accept();
        Assert.Equal(["""{"handshake":[0,"Tarvimex"]}"""], peer.Hear());
        peer.Say(Welcome);
        Assert.Equal(["""{"ping":[1]}"""], peer.Hear());
        Assert.Equal(["connected"], TakeNotices());
        return peer;
    }

    public void Dispose()
    {
        // The application goes first, so that its connections close and their threads end before
        // the peers' sockets are released.
        _test.Dispose();
        WaitUntil(() => App.Background.IsIdle, "The application's background work never ended.");
        WaitUntil(() => Sockets.Connections.All(connection => connection.IsFinished));
        _peers.ForEach(peer => peer.Dispose());
        Listener.Dispose();
        // A test that uses the rig also fails if the application logged an entry of type
        // Exception, whatever else it checked.
        Assert.DoesNotContain(_test.Logged, entry => entry.Type == LogType.Exception);
    }
}

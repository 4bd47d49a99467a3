using System.Collections.Concurrent;
using System.Text;
using Tarvimex.LocalServer.Chat;
using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Driver;

/// <param name="Server">"game" or "fight".</param>
/// <param name="Name">Interface and method, as in "auth/signIn".</param>
/// <param name="Arguments">As they travelled: the fight server's are inside a second array.</param>
public sealed record ReceivedCall(string Server, string Name, JsonNode? Arguments);

/// <summary>One connection as the server sees it. Both counts are totals since it was opened.</summary>
public sealed record ServerTraffic(string Server, int ServerPort, int ClientPort, long BytesHandled, long BytesQueued, bool Closed);

/// <summary>Watches a running server's TCP ports and makes them misbehave.</summary>
public sealed class Steering
{
    private readonly World _world;
    private readonly List<Connection> _connections = [];
    private readonly ConcurrentQueue<ReceivedCall> _calls = [];
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Action<Connection, Packet>>> _scripts = [];
    private readonly ConcurrentDictionary<string, Func<string, string>> _garbles = [];

    public Steering(World world)
    {
        // Remarks at random times would turn up among the events and badges of every long test. Start brings them back.
        world.Turns.Run(() => world.Schedule.Cancel(world.Get<SmallTalkFeature>()));
        _world = world;
        Web = new WebSteering(world.Web);
        Fights = new FightSteering(world);
        world.Network.Accepted += _connections.Add;
        world.Network.Accepted += connection => connection.Garble = bytes => GarbleFor(connection, bytes);
        world.Network.Dispatch = Dispatch;
    }

    public WebSteering Web { get; }

    public FightSteering Fights { get; }

    /// <summary>While set, nothing is answered: no handshake, ping or call.</summary>
    public bool Silent { get; set; }

    public IReadOnlyList<ReceivedCall> Calls => [.. _calls];

    public IReadOnlyList<ReceivedCall> CallsTo(string name) => [.. _calls.Where(call => call.Name == name)];

    public void ForgetCalls() => _calls.Clear();

    /// <summary>Every connection accepted so far, on every port, at one instant between two turns.</summary>
    public IReadOnlyList<ServerTraffic> Traffic()
    {
        lock (_world.Turns.Lock)
            return [.. _connections.Select(TrafficOf)];
    }

    /// <summary>Takes over one coming call of this name. Scripts for one name queue up.</summary>
    public void Next(string name, Action<Connection, Packet> script) => _scripts.GetOrAdd(name, _ => []).Enqueue(script);

    public void AnswerNext(string name, object? result) =>
        Next(name, (connection, packet) => connection.Send(Outgoing.Answer(packet.Id, result)));

    public void RefuseNext(string name, Refusal refusal) =>
        Next(name, (connection, packet) => connection.Send(Outgoing.Refused(packet.Id, refusal)));

    public void FailNext(string name) =>
        Next(name, (connection, packet) => connection.Send(Outgoing.Failed(packet.Id, ProtocolError.InternalError)));

    /// <summary>The call is handled as usual, only later.</summary>
    public void DelayNext(string name, TimeSpan delay) => Next(name, (connection, packet) =>
        _world.Schedule.After(delay, () => _world.Turns.OnCommit(() => connection.Handle(packet))));

    public void IgnoreNext(string name) => Next(name, (_, _) => { });

    /// <summary>The connection drops before the call is handled.</summary>
    public void DropAtNext(string name) => Next(name, (connection, _) => connection.Close());

    /// <summary>The call takes effect, but the connection drops before its answer.</summary>
    public void LoseAnswerOfNext(string name) => Next(name, (connection, packet) =>
    {
        connection.IsMuted = true;
        connection.Handle(packet);
        connection.Close();
    });

    /// <summary>While set, rewrites the text of every packet that one server sends, on every connection.</summary>
    public void Garble(string server, Func<string, string>? rewrite)
    {
        if (rewrite is null)
            _garbles.TryRemove(server, out _);
        else
            _garbles[server] = rewrite;
    }

    public void AnnounceVersion(string version) => AnswerNext("taV/checkForUpdates", new { version });

    /// <summary>The next start is told to install its bundles from the shipped files or the expansion file.</summary>
    public void InstallLocally(string obb = "1") => AnswerNext(
        "taV/getAssetBundlesVersion",
        new { server = File.ReadAllText(_world.Content.PathOf("downloads/version.txt")), useLocal = true, obb });

    /// <summary>Closes the open connections of one server, or of both.</summary>
    public void Drop(string? server = null) => _world.Turns.Run(() =>
    {
        foreach (var connection in _connections.Where(connection => server is null || connection.Endpoint.Name == server))
            connection.Close();
    });

    public void RefuseConnections(bool refuse = true, string server = "game") =>
        _world.Network.Endpoints.Single(endpoint => endpoint.Name == server).SetListening(!refuse);

    private static ServerTraffic TrafficOf(Connection connection) => new(
        connection.Endpoint.Name,
        connection.Endpoint.Port,
        connection.ClientPort,
        connection.BytesHandled,
        connection.BytesQueued,
        connection.IsClosed);

    private byte[] GarbleFor(Connection connection, byte[] packet) => _garbles.TryGetValue(connection.Endpoint.Name, out var rewrite)
        ? Encoding.UTF8.GetBytes(rewrite(Encoding.UTF8.GetString(packet, 0, packet.Length - 1)) + '\0')
        : packet;

    private void Dispatch(Connection connection, Packet packet)
    {
        var name = $"{packet.Resource}/{packet.Name}";
        if (packet.Kind == "call")
            _calls.Enqueue(new ReceivedCall(connection.Endpoint.Name, name, packet.Payload?.DeepClone()));
        if (Silent)
            return;

        if (_scripts.TryGetValue(name, out var scripts) && scripts.TryDequeue(out var script))
            script(connection, packet);
        else
            connection.Handle(packet);
    }
}

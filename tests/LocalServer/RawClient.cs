using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Tarvimex.Tests.LocalServer;

public sealed record RawEvent(string Name, JsonArray Arguments)
{
    public JsonNode First => Arguments[0]!;
}

/// <param name="Code">The game's code, or the protocol's (10 to 17).</param>
public sealed record RawError(int Code, string? Key, JsonNode? Data);

/// <summary>A blocking client that knows the wire and nothing of the game. Calls are named as in "auth/signIn".</summary>
public sealed class RawClient : IDisposable
{
    private const int PatienceMs = 30_000;

    private readonly TcpClient _socket = new(AddressFamily.InterNetwork) { NoDelay = true, ReceiveTimeout = PatienceMs };
    private readonly BufferedStream _input;
    private readonly List<RawEvent> _events = [];
    private readonly bool _wrapArguments;
    private int _lastId;

    /// <param name="wrapArguments">As the fight server wants them.</param>
    public RawClient(int port, bool shakeHands = true, bool wrapArguments = false)
    {
        _wrapArguments = wrapArguments;
        _socket.Connect(IPAddress.Loopback, port);
        _input = new BufferedStream(_socket.GetStream());
        if (!shakeHands)
            return;

        Write("""{"handshake":[0,"Tarvimex"]}""" + '\0');
        Assert.NotNull(JsonNode.Parse(Read()!)!["ok"]);
    }

    public int LocalPort => ((IPEndPoint)_socket.Client.LocalEndPoint!).Port;

    /// <summary>The events read so far. Right after a call these are the ones that came before its answer.</summary>
    public IReadOnlyList<RawEvent> EventsRead => _events;

    public void Write(string text) => Write(Encoding.UTF8.GetBytes(text));

    public void Write(ReadOnlySpan<byte> bytes) => _socket.GetStream().Write(bytes);

    /// <summary>The next packet's text, or none when the server has closed the connection.</summary>
    public string? Read()
    {
        List<byte> bytes = [];
        int next;
        while ((next = _input.ReadByte()) > 0)
            bytes.Add((byte)next);
        return next == 0 ? Encoding.UTF8.GetString([.. bytes]) : null;
    }

    /// <summary>Makes a call that must succeed and returns the first element of its answer, or an empty object.</summary>
    public JsonNode Call(string name, params List<object?> arguments)
    {
        var answer = Exchange(name, arguments);
        Assert.True(answer["ok"]?[0]?["res"] is JsonArray, $"{name} was answered with {answer.ToJsonString()}");
        return answer["ok"]![0]!["res"]!.AsArray().FirstOrDefault() ?? new JsonObject();
    }

    /// <summary>Makes a call that must fail.</summary>
    public RawError Fail(string name, params List<object?> arguments)
    {
        var answer = Exchange(name, arguments);
        if (answer["error"] is { } protocolError)
            return new RawError((int)protocolError[0]!, null, null);

        var error = answer["ok"]![0]!["error"];
        Assert.True(error is not null, $"{name} succeeded.");
        return new RawError((int)error["code"]!, (string?)error["key"], error["data"]);
    }

    /// <summary>Takes all events that the server has sent up to now; a ping makes sure that none is still on its way.</summary>
    public List<RawEvent> TakeEvents()
    {
        Write($$"""{"ping":[{{++_lastId}}]}""" + '\0');
        ReadUntil("pong");
        List<RawEvent> taken = [.. _events];
        _events.Clear();
        return taken;
    }

    public List<string> TakeEventNames() => [.. TakeEvents().Select(taken => taken.Name)];

    /// <summary>Sends a call without waiting for its answer.</summary>
    public void Send(string name, params List<object?> arguments)
    {
        var names = name.Split('/');
        var payload = JsonSerializer.Serialize<object>(_wrapArguments ? new[] { arguments } : arguments);
        Write($$"""{"call":[{{++_lastId}},"{{names[0]}}"],"{{names[1]}}":{{payload}}}""" + '\0');
    }

    public void Dispose() => _socket.Dispose();

    private JsonObject Exchange(string name, List<object?> arguments)
    {
        Send(name, arguments);
        return ReadUntil("callback");
    }

    private JsonObject ReadUntil(string kind)
    {
        while (true)
        {
            var packet = JsonNode.Parse(Read() ?? throw new IOException("The server closed the connection."))!.AsObject();
            if (packet[kind] is { } header && (int)header[0]! == _lastId)
                return packet;
            if (packet.GetAt(0).Key == "event")
                _events.Add(new RawEvent(packet.GetAt(1).Key, packet.GetAt(1).Value!.AsArray()));
        }
    }
}

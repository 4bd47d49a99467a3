/*
 * Talks to the server in raw packets, JSON texts that each end in a zero character, and checks the
 * exact answers. The constructor registers small calls in the groups "one" and "two" that the
 * packets then address. A call that is well formed but cannot be served gets an error code and
 * keeps its connection, while a broken packet or a failed handshake costs the sender the
 * connection. The last test drives Server.Steering, which disturbs the traffic on purpose.
 */
using System.Net.Sockets;
using System.Text;
using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

public sealed class WireTests : ServerTest
{
    private const string Handshake = """{"handshake":[0,"Tarvimex"]}""" + "\0";

    public WireTests() => Server.Do(world =>
    {
        world.Game.Calls.AddPublic("one", "echo", call => call[0].Text(maxLength: 8));
        world.Game.Calls.AddPublic("two", "echo", call => call[0].Int(min: 1, max: 9));
        // The anonymous object travels as the error's data, where Gold becomes "gold".
        world.Game.Calls.AddPublic("two", "buy", _ => throw new Refusal("Poor", 301, new { Gold = 10 }));
        // Registered with Add and not AddPublic, so a client that has not signed in gets error 11.
        world.Game.Calls.Add("two", "secret", _ => 42);
    });

    /// <summary>
    /// The codes part the causes: 12 for an unknown group, 14 for a call the group lacks, 17 for
    /// unfit arguments. A whole number may be written 3.0, but 1.5 is refused, as are 10 (above the
    /// maximum of 9) and half a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("""{"ping":[4]}""", """{"pong":[4],"ok":1773144000000}""")]
    [InlineData("""{"call":[5,"one"],"echo":["їжак"]}""", """{"callback":[5],"ok":[{"res":["їжак"]}]}""")]
    [InlineData("""{"call":[5,"two"],"echo":[3.0]}""", """{"callback":[5],"ok":[{"res":[3]}]}""")]
    [InlineData(
        """{"call":[5,"two"],"buy":[]}""",
        """{"callback":[5],"ok":[{"error":{"code":301,"key":null,"description":"Poor","data":{"gold":10}}}]}""")]
    [InlineData("""{"call":[5,"two"],"secret":[]}""", """{"callback":[5],"error":[11]}""")]
    [InlineData("""{"call":[5,"three"],"echo":[]}""", """{"callback":[5],"error":[12]}""")]
    [InlineData("""{"call":[5,"one"],"buy":[]}""", """{"callback":[5],"error":[14]}""")]
    [InlineData("""{"call":[5,"one"],"echo":null}""", """{"callback":[5],"error":[17]}""")]
    [InlineData("""{"call":[5,"one"],"echo":[7]}""", """{"callback":[5],"error":[17]}""")]
    [InlineData("""{"call":[5,"one"],"echo":["far too long"]}""", """{"callback":[5],"error":[17]}""")]
    [InlineData("""{"call":[5,"one"],"echo":["\ud800"]}""", """{"callback":[5],"error":[17]}""")]
    [InlineData("""{"call":[5,"two"],"echo":[10]}""", """{"callback":[5],"error":[17]}""")]
    [InlineData("""{"call":[5,"two"],"echo":[1.5]}""", """{"callback":[5],"error":[17]}""")]
    public void Answers_a_packet_that_comes_byte_by_byte_among_probes(string packet, string answer)
    {
        var client = Connect(shakeHands: false);
        // An empty object and an empty packet stand between handshake and call and must get no
        // answer. Sending single bytes also splits letters such as "ї", which take two bytes in
        // UTF-8.
        var bytes = Encoding.UTF8.GetBytes($"{Handshake}{{}}\0\0{packet}\0");
        foreach (var one in bytes)
            client.Write([one]);

        Assert.Equal("""{"handshake":[0],"ok":"local"}""", client.Read());
        Assert.Equal(answer, client.Read());
        // 31 is the handshake answer, 30 bytes and its closing zero; the last 1 is the zero after
        // the answer. The pong answer has 31 bytes, so there 31 + 31 + 1 = 63 are sent.
        var sent = 31 + Encoding.UTF8.GetByteCount(answer) + 1;
        Assert.Equal([new ServerTraffic("game", Server.World.Game.Port, client.LocalPort, bytes.Length, sent, false)], Server.Steering.Traffic());
    }

    /// <summary>
    /// Repeated keys and a second handshake count as garbage too, even though the JSON can be read.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("[1]")]
    [InlineData("""{"call":7}""")]
    [InlineData("""{"call":[1,2],"echo":[]}""")]
    [InlineData("""{"call":[1,"one"],"echo":[{"a":1,"a":2}]}""")]
    [InlineData("""{"handshake":[0,"Tarvimex"]}""")]
    public void Garbage_drops_its_sender_and_nobody_else(string packet)
    {
        var (vandal, bystander) = (Connect(), Connect());
        vandal.Write(packet + '\0');

        Assert.Null(vandal.Read());
        Assert.Equal("fine", (string?)bystander.Call("one/echo", "fine"));
    }

    [Fact]
    public void Drops_an_endless_packet_and_clients_that_do_not_shake_hands()
    {
        var (endless, rude, stranger) = (Connect(), Connect(shakeHands: false), Connect(shakeHands: false));
        var (mute, polite) = (Connect(shakeHands: false), Connect());
        // No closing zero is sent, so the server must drop the sender on length alone, without
        // waiting for the packet's end.
        endless.Write(new string('x', Limits.PacketBytes + 1));
        rude.Send("one/echo", "hi");
        stranger.Write("""{"handshake":[0,"Other"]}""" + '\0');

        Assert.Null(endless.Read());
        Assert.Null(rude.Read());
        // A wrong name is told the reason before the connection closes; a call sent before the
        // handshake gets no answer.
        Assert.Equal("""{"handshake":[0],"error":[10]}""", stranger.Read());
        Assert.Null(stranger.Read());

        Server.Clock.Advance(Limits.HandshakeTime);
        Assert.Null(mute.Read());
        Assert.Empty(polite.TakeEvents());
    }

    [Fact]
    public void A_second_port_has_its_own_calls_and_unwraps_their_arguments()
    {
        var endpoint = Server.Do(world => world.Network.Open("side", wrappedArguments: true));
        endpoint.Calls.AddPublic("taV", "category", call => call[0].Int());
        var client = Connect(endpoint.Port);

        // The arguments come inside a second array, [[3]], and the call must see 3 as its first.
        // Group "one" exists only on the game port, hence code 12 below.
        client.Write("""{"call":[7,"taV"],"category":[[3]]}""" + '\0');
        Assert.Equal("""{"callback":[7],"ok":[{"res":[3]}]}""", client.Read());
        Assert.Equal(12, client.Fail("one/echo", "hi").Code);
    }

    [Fact]
    public void Steering_refuses_connections_and_delays_and_loses_answers()
    {
        var client = Connect();
        Server.Steering.RefuseConnections();
        // The constructor throws before the client is listed, so there is nothing to close for it.
        // The client connected earlier stays usable.
        Assert.Equal(SocketError.ConnectionRefused, Assert.ThrowsAny<SocketException>(() => Connect()).SocketErrorCode);
        Server.Steering.RefuseConnections(false);
        Assert.Empty(Connect().TakeEvents());

        Server.Steering.DelayNext("two/echo", TimeSpan.FromSeconds(5));
        client.Send("two/echo", 2);
        client.TakeEvents();
        Server.Clock.Advance(TimeSpan.FromSeconds(5));
        // The callback number is 1 because this is the client's first call.
        Assert.Equal("""{"callback":[1],"ok":[{"res":[2]}]}""", client.Read());

        Server.Steering.LoseAnswerOfNext("two/echo");
        client.Send("two/echo", 3);
        Assert.Null(client.Read());
    }
}

/*
 * Opens more connections than a port has places for and checks which of them the server closes.
 * Sockets that have shaken hands keep their places, while silent ones give way in the order they
 * came. The last test leaves crowding aside and moves the test clock to see how long a handshake
 * may take.
 */
namespace Tarvimex.Tests.LocalServer;

/// <summary>Sockets that never shake hands can neither fill a port for long nor push out those who did.</summary>
public sealed class ResilienceServerSocketsTests : ServerTest
{
    private const string Handshake = """{"handshake":[0,"Tarvimex"]}""" + "\0";

    [Theory]
    [InlineData("game")]
    [InlineData("fight")]
    public void Idle_sockets_make_room_for_a_newcomer_oldest_first(string server)
    {
        var port = Server.World.Network.Endpoints.Single(endpoint => endpoint.Name == server).Port;
        var veteran = Connect(port);
        var idle = Enumerable.Range(0, 200).Select(_ => Connect(port, shakeHands: false)).ToList();

        var newcomer = Connect(port);
        Assert.Empty(newcomer.TakeEvents());
        Assert.Empty(veteran.TakeEvents());

        // The veteran, 126 idle sockets and the newcomer fill the port's 128 places.
        var closed = Server.Steering.Traffic().ToDictionary(traffic => traffic.ClientPort, traffic => traffic.Closed);
        // 202 connections compete for 128 places, so 202 - 128 = 74 idle sockets must go: those
        // with index 0 to 73.
        Assert.Equal(Enumerable.Range(0, 200).Select(i => i < 74), idle.Select(socket => closed[socket.LocalPort]));
        Assert.Null(idle[0].Read());
    }

    [Fact]
    public void A_player_signs_in_at_once_amid_idle_sockets_and_a_full_port_of_handshakes_turns_strangers_away()
    {
        var (player, _) = Join();
        var others = Enumerable.Range(0, 126).Select(_ => Connect()).ToList();
        // The player and the 126 others hold 127 places, so these sockets compete for the last
        // one. The newcomer takes it from them, and the stranger then finds no idle socket left to
        // displace.
        _ = Enumerable.Range(0, 200).Select(_ => Connect(shakeHands: false)).ToList();

        var (newcomer, _) = Join();
        Assert.NotNull(newcomer.Call("taV/getContext")["userContext"]?["gold"]);
        var stranger = Connect(shakeHands: false);
        Assert.Null(stranger.Read());

        Assert.NotNull(player.Call("taV/getContext")["userContext"]?["gold"]);
        Assert.All(others, other => Assert.Empty(other.TakeEvents()));
    }

    [Fact]
    public void A_slow_handshake_within_a_few_seconds_is_welcome_and_silence_is_not()
    {
        var (slow, mute, polite) = (Connect(shakeHands: false), Connect(shakeHands: false), Connect());
        slow.Write(Handshake[..10]);
        Server.Clock.Advance(TimeSpan.FromSeconds(2.9));
        slow.Write(Handshake[10..]);

        Assert.Equal("""{"handshake":[0],"ok":"local"}""", slow.Read());
        // With the 2.9 s above this makes 10 s of silence for the mute socket, while the slow one
        // finished in time and stays.
        Server.Clock.Advance(TimeSpan.FromSeconds(7.1));
        Assert.Null(mute.Read());
        Assert.Empty(slow.TakeEvents());
        Assert.Empty(polite.TakeEvents());
    }
}

/*
 * Checks how raw packets from the server are cut, parsed and turned into callbacks, events,
 * replies or a dropped connection. Three outcomes are kept apart: odd content inside a valid reply
 * is read as null or empty, a malformed signature is refused with code 17 while the connection
 * lives on, and unreadable or illegal input ends the connection. Say sends whole packets and steps
 * the main thread; Write sends bare bytes, so the test must step afterwards.
 */
using System.Text;
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

public sealed class PacketWireTests
{
    /// <summary>
    /// The name beside "callback" need not be "ok", and further members are ignored. Parts of the
    /// wrong kind are dropped one by one: a numeric key becomes empty and a data array becomes
    /// null, while the code is kept. A protocol error turns into code 0 with its own code moved
    /// into the data: 14 gets a standard message, and 99 keeps the "x" it was sent with.
    /// </summary>
    [Theory]
    [InlineData("""{"callback":[2],"ok":[{"res":[{"a":1}]}]}""", """[{"a":1}]""", null, null)]
    [InlineData("""{"callback":[2],"any":[{"res":[1],"error":null}],"more":1}""", "[1]", null, null)]
    [InlineData("""{"callback":[2],"ok":[7]}""", null, null, null)]
    [InlineData("""{"callback":[2],"ok":[{"res":{}}]}""", null, null, null)]
    [InlineData("""{"callback":[2],"ok":[{"error":{"code":301,"key":5,"data":{"gold":10}}}]}""",
        null, "Code: 301; Key: ; Description: ", """{"gold":10}""")]
    [InlineData("""{"callback":[2],"ok":[{"res":[],"error":{"key":"k","description":"d","data":[]}}]}""",
        "[]", "Code: 0; Key: k; Description: d", null)]
    [InlineData("""{"callback":[2],"error":[14]}""",
        null, "Code: 0; Key: ; Description: JSTP error", """{"code":14,"message":"Method not found"}""")]
    [InlineData("""{"callback":[2],"error":[99,"x"]}""",
        null, "Code: 0; Key: ; Description: JSTP error", """{"code":99,"message":"x"}""")]
    public void AReplyBecomesAResultAndAnErrorOnce(string reply, string? result, string? error, string? data)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        List<(string?, string?, string?)> answers = [];
        rig.Game.SignOut((r, e) => answers.Add((r?.ToJsonString(), e?.ToString(), e?.Data?.ToJsonString())));

        // The first copy uses up the pending call, so the second must not run the callback again.
        peer.Say(reply, reply);

        Assert.Equal([(result, error, data)], answers);
    }

    /// <summary>
    /// The refusal repeats the packet's id under "callback", even when the packet was an event. The
    /// subscribed runMain handler must not run for the malformed events.
    /// </summary>
    [Theory]
    [InlineData("""{"callback":[2]}""")]
    [InlineData("""{"callback":[2],"error":{"code":14}}""")]
    [InlineData("""{"event":[2,"i"],"runMain":{}}""")]
    [InlineData("""{"event":[2],"runMain":[]}""")]
    public void AMalformedPacketIsRefusedAndTheCallStaysPending(string packet)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.OnRunMainEvent += _ => rig.Notices.Add("runMain");
        rig.Game.SignOut(rig.Answered);
        // Takes the signOut call off the wire, so that the next Hear holds nothing but the
        // refusal.
        peer.Hear();

        peer.Say(packet);
        Assert.Equal(["""{"callback":[2],"error":{"code":17,"message":"Invalid signature"}}"""], peer.Hear());
        peer.Say("""{"callback":[2],"ok":[{"res":[1]}]}""");

        Assert.Equal(["answer [1]"], rig.Notices);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("""{"ping":1}""")]
    [InlineData("""{"ping":[1]""")]
    [InlineData("""{"callback":[2],"error":[]}""")]
    [InlineData("""{"handshake":[0],"ok":"again"}""")]
    [InlineData("""{"Ping":[1]}""")]
    [InlineData("{\"event\":[1,\"i\"],\"runMain\":[\"\u00FF\"]}")]
    public void AnUnreadableOrIllegalPacketDropsTheConnection(string latin1)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.OnRunMainEvent += _ => rig.Notices.Add("runMain");
        rig.Game.GetContext(rig.Answered);

        // A valid event follows in the same write. Without a "runMain" notice, it is clear that
        // nothing behind the bad packet was handled.
        peer.Write(Encoding.Latin1.GetBytes(latin1 + "\0{\"event\":[2,\"i\"],\"runMain\":[]}\0"));
        // Five seconds would also bring out a late notice for the blocking call, had its timer
        // outlived the connection.
        rig.Advance(5000);

        Assert.Equal(["disconnected"], rig.Notices);
        Assert.Contains("OnDisconnect: error: SocketDropped", rig.Logged);
        Assert.False(rig.IsInputBlocked);
    }

    [Fact]
    public void PingsAreAnsweredAndOtherKindsIgnored()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();

        peer.Say("""{"inspect":[1]}""", """{"stream":[1]}""", """{"health":[1]}""", """{"state":[1]}""", """{"call":[]}""");
        peer.Say("""{"ping":[-7],"x":1}""");

        // Hear returns the whole batch, so this also proves that the five packets before the ping
        // got no reply. The id is echoed even when negative.
        Assert.Equal(["""{"pong":[-7]}"""], peer.Hear());
        Assert.Empty(rig.Notices);
    }

    [Fact]
    public void PacketsSurviveACutAnywhere()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.OnPostMessageEvent += args => rig.Notices.Add((string)args[0]!);
        // The empty packets made by the leading and the doubled delimiter must be skipped. The
        // text has characters of two, three and four bytes, so some cuts fall inside a character
        // and decoding must wait for the rest.
        var bytes =
            "\0{\"event\":[1,\"i\"],\"postMessage\":[\"Їж€😀\"]}\0\0{\"event\":[2,\"i\"],\"postMessage\":[\"b\"]}\0"u8;

        for (var cut = 1; cut < bytes.Length; cut++)
        {
            // Write returns once the client has consumed the bytes, so the two halves arrive in
            // separate reads.
            peer.Write(bytes[..cut]);
            peer.Write(bytes[cut..]);
            rig.App.Step();
            Assert.Equal(["Їж€😀", "b"], rig.TakeNotices());
        }
    }

    [Theory]
    [InlineData(0, "runMain")]
    [InlineData(1, "disconnected")]
    public void APacketMayFillSixteenMebibytesAndNoMore(int excess, string expected)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.OnRunMainEvent += _ => rig.Notices.Add("runMain");
        // The text is ASCII, so characters equal bytes: 16,777,216 are accepted and 16,777,217 are
        // not. Trailing spaces are legal after a JSON value, which leaves size as the only
        // difference.
        var packet = """{"event":[1,"i"],"runMain":[]}""".PadRight(16 * 1024 * 1024 + excess);

        // The longer one never ends: the client must not wait for its delimiter.
        peer.Write(Encoding.UTF8.GetBytes(excess == 0 ? packet + Constants.KPacketDelimiter : packet));
        rig.App.Step();

        Assert.Equal([expected], rig.Notices);
    }

    [Fact]
    public void LogsAndCrashRecordsHoldNoPayload()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();

        rig.Game.SignIn("secret", "secret", "secret", null, null);
        peer.Hear();
        peer.Say("""{"callback":[2],"ok":[{"res":["secret"],"error":{"code":1,"data":{"id":"secret"}}}]}""");
        peer.Say("""{"event":[1,"i"],"newObjectId":["secret"]}""");
        // The broken literal nul makes parsing fail in a packet that holds the secret. The failure
        // is logged without the text, and the packet gets no entry in the event log.
        peer.Say("""{"event":[2,"i"],"newObjectId":[nul,"secret"]}""");

        Assert.Contains("Packet parsing exception", rig.Logged);
        Assert.DoesNotContain("secret", rig.Logged);
        // Entries give names, array lengths and an error's code, key and description, but neither
        // the arguments nor the error's data.
        Assert.Equal(
            [
                "[Call: Name=signIn, Arguments=Array(4)]",
                "[Callback: Arguments=Array(1), Error=Code: 1; Key: ; Description: ]",
                "[Event: Name=newObjectId, Arguments=Array(1)]",
            ],
            ConnectionEventLog.Instance.TakeAll());
    }
}

/*
 * Covers the two uses of pings: estimating the server's clock and noticing a dead link. Connect
 * leaves ping 1 unanswered and 50 ms old, and the expected numbers build on that age.
 */
using Tarvimex.Game.Network;

namespace Tarvimex.Tests.Game.Network;

public sealed class PingTests
{
    [Fact]
    public void APongSetsTheClockOffsetThatCountdownsUse()
    {
        using var rig = new WireRig();
        Assert.Equal(-1.5f, TimeGetter.GetTimeDiff(TimeGetter.SystemTime - 1500));
        var peer = rig.Connect();
        rig.Advance(150);
        var now = TimeGetter.SystemTime;

        // The ping is 200 ms old, so half of that comes off: 60,000 - 100 = 59,900. The repeated
        // id 1 and the unsent id 9 must not change it. The countdown below is then 64,900 - 59,900
        // = 5000 ms.
        peer.Say($$"""{"pong":[1],"time":{{now + 60_000}}}""", """{"pong":[1],"time":5}""", """{"pong":[9],"time":5}""");

        Assert.Equal(59_900, rig.Game.Timediff);
        Assert.Equal(5f, TimeGetter.GetTimeDiff(now + 64_900));
    }

    [Fact]
    public void APongWithoutATimeKeepsTheOffsetAndTheConnection()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        peer.Say($$"""{"pong":[1],"time":{{TimeGetter.SystemTime + 1025}}}""");

        // Eight rounds of 3050 ms outlast the fifteen-second limit, so pongs without a time still
        // count as answers.
        for (var id = 2; id < 10; id++)
        {
            rig.Advance(3000);
            Assert.Equal([$$"""{"ping":[{{id}}]}"""], peer.Hear());
            peer.Say($$"""{"pong":[{{id}}]}""");
        }

        Assert.Equal(1000, rig.Game.Timediff);
        Assert.Empty(rig.Notices);
    }

    [Fact]
    public void FiveUnansweredPingsEndTheConnectionAtFifteenSeconds()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();

        // With the 50 ms from Connect this is 14,999 ms. Connect has already read ping 1, so the
        // four packets are pings 2 to 5.
        rig.Advance(14_949);
        Assert.Equal(4, peer.Written().Length);
        Assert.Empty(rig.Notices);
        rig.Advance(1);

        Assert.Equal(["disconnected"], rig.Notices);
        Assert.Contains("OnDisconnect: error: PingingFailed", rig.Logged);
        Assert.True(peer.Client.IsClosed);
    }
}

/*
 * Covers two failures that appear only after a packet has been accepted: a value that the game's
 * own handler cannot read, and a blocking call that is never answered although pings are. Both
 * must end in a drop and an ordinary "disconnected" notice.
 */
using Tarvimex.Game.App.Helpers;

namespace Tarvimex.Tests.Game.Network;

public sealed class ResilienceInputReadingTests
{
    [Theory]
    [InlineData("""{"callback":[2],"ok":[{"res":["many"]}]}""")]
    [InlineData("""{"callback":[2],"ok":[{"res":[[{},"many"]]}]}""")]
    [InlineData("""{"event":[1,"i"],"goldReward":["many"]}""")]
    public void AValueOfAnotherKindReadOnTheMainThreadDropsTheConnection(string packet)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.OnGoldRewardEvent += args => rig.Notices.Add($"gold {args.At(0).Int()}");
        // The read throws before Notices.Add runs, so no "answer" appears. In the nested case {}
        // has a count of 0 and the string after it fails.
        rig.Game.GetFriendsTop((result, _) =>
            rig.Notices.Add($"answer {(result.At(0) is JsonArray rows ? rows.Map(row => row.Count).Sum() : result.At(0).Int())}"));

        peer.Say(packet);
        rig.Advance(0);

        Assert.Equal(["disconnected"], rig.TakeNotices());
        Assert.Contains("cannot read the server: Expected ", rig.Logged);
        Assert.DoesNotContain("many", rig.Logged);
        Assert.False(rig.Game.Connected);
    }

    [Fact]
    public void ABlockingCallThatIsNeverAnsweredOnALiveLinkDropsItAfterThirtySeconds()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.GetContext(rig.Answered);
        peer.Hear();

        // Each round takes 2950 + 50 = 3000 ms, and its pings are answered, so missing pongs
        // cannot cause the drop. The link must still be up when the tenth round starts, at 27,050
        // ms.
        for (var seconds = 0; seconds < 30; seconds += 3)
        {
            Assert.True(rig.Game.Connected);
            rig.Advance(2950);
            foreach (var ping in peer.Hear().Where(packet => packet.StartsWith("{\"ping\"", StringComparison.Ordinal)))
                peer.Say(ping.Replace("ping", "pong"));
        }

        Assert.Equal(["late", "disconnected"], rig.TakeNotices());
        Assert.False(rig.IsInputBlocked);
    }
}

/*
 * Drives the game server connection from both ends: calls are made on rig.Game, a scripted peer
 * plays the server over loopback, and what comes back is read from rig.Notices as an ordered list
 * of strings. Connect uses up packet id 1 for the first ping, so a test's first call has id 2 and
 * its second id 3. Time moves only through rig.Advance or peer.Hear, which lets the tests place an
 * answer exactly before or after a timer.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

public sealed class GameServerTests
{
    /// <summary>
    /// Answers the first call made after Connect; Answer3 answers the second. Each result repeats
    /// the id, so a notice such as "answer [3]" shows which call was answered.
    /// </summary>
    private const string Answer2 = """{"callback":[2],"ok":[{"res":[2]}]}""";
    private const string Answer3 = """{"callback":[3],"ok":[{"res":[3]}]}""";

    [Fact]
    public void CallsGoOutAsWritten()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        var game = rig.Game;

        // Part of another document, and sent twice: a JSON value can only have one parent.
        var record = JsonNode.Parse("""[{"c":1}]""")![0]!.AsObject();
        (Action Call, bool Blocks, string Iface, string Payload)[] calls =
        [
            (() => game.SignOut(null), false, "auth", """ "signOut":[] """),
            (() => game.SignIn("i", "d", "m", null, null), false, "auth", """ "signIn":["i","d","m",{}] """),
            (() => game.SignIn("i", "d", "m", record, null), false, "auth", """ "signIn":["i","d","m",{"c":1}] """),
            (() => game.StartWatching(null, "f", null), true, "taV", """ "startWatchingGame":[{"fightId":"f"}] """),
            (() => game.StartWatching("p", null, null), true, "taV", """ "startWatchingGame":[{"playerId":"p"}] """),
            (() => game.EditClan("n", "d", 1, 20, record, true, null), true, "clan",
                """ "edit":[{"name":"n","description":"d","type":1,"minCups":20,"emblem":{"c":1}},true] """),
            (() => game.UpdateFbFriends(["a", "b"], null), false, "taV", """ "updateFBFriends":[["a","b"]] """),
            (() => game.DailyAnswer("d", 7, record, null), false, "daily", """ "answer":["d",7,{"c":1}] """),
            (() => game.OrselAnswerSelect(null, null), true, "academy", """ "orselAnswer":[null] """),
            (() => game.PostMessage("world", "Їж\"\0", null), true, "chat", """ "postMessage":["world","Їж\"\u0000"] """),
        ];

        // Ids run on from 2, so the third call must carry id 4. Hear moves the clock 50 ms a turn,
        // 500 ms for the ten calls, which ends well before the second ping is due; a ping would
        // take an id and add a packet to the batch.
        foreach (var (index, (call, blocks, iface, payload)) in calls.Index())
        {
            // No call here is answered, so a blocking call would leave input blocked and falsify
            // the check for the next call that should not block.
            InteractionBlocker.Instance.UnblockCall();
            call();
            Assert.Equal([$$"""{"call":[{{index + 2}},"{{iface}}"],{{payload.Trim()}}}"""], peer.Hear());
            Assert.Equal(blocks, rig.IsInputBlocked);
        }
    }

    /// <summary>
    /// At 2999 ms the answer comes alone. At 9000 ms the call has been reported late once, not once
    /// per three seconds, and "solved" precedes the answer. The further 4000 ms show that an
    /// answered call's timer is gone. The longest case lasts 13,000 ms, short of the 14,950 ms
    /// after which unanswered pings would end the connection.
    /// </summary>
    [Theory]
    [InlineData(2999, "answer [2]")]
    [InlineData(9000, "late,solved,answer [2]")]
    public void ABlockingCallIsLateAfterThreeSeconds(int delay, string expected)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.GetContext(rig.Answered);

        rig.Advance(delay);
        Assert.True(rig.IsInputBlocked);
        peer.Say(Answer2);
        rig.Advance(4000);

        Assert.Equal(expected.Split(','), rig.Notices);
        Assert.False(rig.IsInputBlocked);
    }

    /// <summary>
    /// The calls have ids 2 and 3 and are answered out of order. The answer to 3 frees input, yet
    /// call 2 keeps its own timer and is reported late at 3000 ms.
    /// </summary>
    [Fact]
    public void TheFirstAnswerUnblocksInputWhileTheOtherCallIsStillTimed()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.GetContext(rig.Answered);
        rig.Game.GetShopInfo(rig.Answered);

        peer.Say(Answer3);
        Assert.False(rig.IsInputBlocked);
        rig.Advance(3000);

        Assert.Equal(["answer [3]", "late"], rig.Notices);
    }

    /// <summary>
    /// Disconnecting and invalidating before any connection exists must leave no notice. The
    /// callback then runs inside GetContext itself, while the "disconnected" notice waits for the
    /// next main thread step, which Advance performs. The refused call leaves no entry in the event
    /// log.
    /// </summary>
    [Fact]
    public void WithoutAConnectionACallIsAnsweredAtOnceAndTheMonitorTold()
    {
        using var rig = new WireRig();
        rig.Game.Disconnect();
        rig.Game.InvalidateBlockingCalls();
        Error? answered = null;

        rig.Game.GetContext((_, error) => answered = error);

        Assert.Same(Error.NoConnection, answered);
        Assert.False(rig.IsInputBlocked);
        Assert.Empty(rig.Notices);
        rig.Advance(5000);
        Assert.Equal(["disconnected"], rig.Notices);
        Assert.Empty(ConnectionEventLog.Instance.TakeAll());
    }

    /// <summary>
    /// One blocking and one plain call are pending. Neither callback runs, not even with an error,
    /// and 5000 ms pass the three-second limit without "late". Only a drop by the server raises
    /// "disconnected"; a deliberate Disconnect is silent.
    /// </summary>
    [Theory]
    [InlineData("invalidate")]
    [InlineData("disconnect")]
    [InlineData("drop", "disconnected")]
    public void PendingCallsAreForgottenWithTheirTimers(string cause, params string[] expected)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.GetContext(rig.Answered);
        rig.Game.SignOut(rig.Answered);

        switch (cause)
        {
            case "invalidate":
                rig.Game.InvalidateBlockingCalls();
                peer.Say(Answer2, Answer3);
                break;
            case "disconnect":
                rig.Game.Disconnect();
                break;
            default:
                peer.HangUp();
                break;
        }

        rig.Advance(5000);
        Assert.Equal(expected, rig.Notices);
        Assert.False(rig.IsInputBlocked);
    }

    /// <summary>
    /// The key handler runs before the call's own callback, which gets the error in each case. Code
    /// 302 shows that a key alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"key":"nameTaken"}""", "key nameTaken,error 0")]
    [InlineData("""{"code":0}""", "error 0")]
    [InlineData("""{"code":302,"key":"noGems"}""", "error 302")]
    public void OnlyAKeyedErrorWithCodeZeroIsAnnounced(string error, string expected)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.ChangeName("x", false, rig.Answered);

        peer.Say($$"""{"callback":[2],"ok":[{"error":{{error}}}]}""");

        Assert.Equal(expected.Split(','), rig.Notices);
    }

    /// <summary>
    /// Say steps the main thread while the game is paused, so Answer2 is handled during the pause.
    /// If the connection is not kept, that answer is dropped rather than delayed, and the call with
    /// id 3 still gets its own.
    /// </summary>
    [Theory]
    [InlineData(false, "answer [3]")]
    [InlineData(true, "answer [2]", "answer [3]")]
    public void AnswersDuringAPauseAreLostUnlessTheConnectionIsKept(bool kept, params string[] expected)
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.GetFriendsTop(rig.Answered);
        rig.Game.GetCountryTop(rig.Answered);

        PauseState.Instance.KeepConnectionOnPause = kept;
        PauseState.Instance.IsPaused = true;
        peer.Say(Answer2);
        PauseState.Instance.IsPaused = false;
        peer.Say(Answer3);

        Assert.Equal(expected, rig.Notices);
    }

    [Fact]
    public void EventsReachTheMainThreadInOrderWithAnswersUnlessSwitchedOff()
    {
        using var rig = new WireRig();
        var peer = rig.Connect();
        rig.Game.OnGoldRewardEvent += args => rig.Notices.Add($"gold {args.ToJsonString()}");
        rig.Game.GetFriendsTop(rig.Answered);

        rig.Game.HandleIncomeEvents = false;
        peer.Say("""{"event":[1,"i"],"goldReward":[1]}""");
        // The call and the switched-off event together have left one entry. TakeAll also empties
        // the log.
        Assert.Single(ConnectionEventLog.Instance.TakeAll());
        rig.Game.HandleIncomeEvents = true;
        // Event names are case-sensitive, so GoldReward is logged as unknown. charismaReward is
        // known but has no subscriber here, and passes without a notice or that message. The
        // interface name plays no part: "other" still raises goldReward, with an empty array.
        peer.Say(
            """{"event":[2,"i"],"goldReward":[2,null]}""",
            Answer2,
            """{"event":[3,"i"],"GoldReward":[3]}""",
            """{"event":[4,"i"],"charismaReward":[4]}""",
            """{"event":[5,"other"],"goldReward":[]}""");

        Assert.Equal(["gold [2,null]", "answer [2]", "gold []"], rig.Notices);
        Assert.Contains("Unknown event: GoldReward", rig.Logged);
        Assert.DoesNotContain("Unknown event: charismaReward", rig.Logged);
    }
}

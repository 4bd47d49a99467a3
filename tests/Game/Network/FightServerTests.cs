/*
 * Checks the fight server's client over a WireRig: the packets its calls send, the data its events
 * hand on, and when failures reach the caller. The rig's peer plays the server, and Advance runs
 * the work that waits for the main thread. Several tests also watch the input block, which is
 * shared by all calls through InteractionBlocker.Instance.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Tests.Game.Network;

public sealed class FightServerTests
{
    [Fact]
    public void CallsWrapTheirArgumentsOnceMore()
    {
        using var rig = new WireRig();
        var peer = rig.Connect(toFightServer: true);
        var fight = rig.Fight;
        // Taken from inside another object, so the node already has a parent. System.Text.Json
        // refuses to add such a node to a second parent, and the call has to cope with that.
        var fightParams = JsonNode.Parse("""{"params":{"k":"v"}}""")!["params"]!.AsObject();
        (Action Call, bool Blocks, string Payload)[] calls =
        [
            (() => fight.FindFightSession(fightParams, null), true, """ "connect":[[{"k":"v"}]] """),
            (() => fight.SelectionSubroundAnswer(2, null), true, """ "selectionAnswer":[[2]] """),
            (() => fight.NumericalSubroundAnswer(1969, false, null), false, """ "numberAnswer":[[1969,false]] """),
            (() => fight.NumericalSubroundAnswer(9876543210, true, null), true, """ "numberAnswer":[[9876543210,true]] """),
            (() => fight.MapSubroundAnswer(new Vector2(0.1f, -2), false, null), true, """ "mapAnswer":[[[0.1,-2],false]] """),
            (() => fight.CategorySelect(3, null), true, """ "category":[[3]] """),
            (() => fight.SubcategorySelect(1, null), true, """ "subcategory":[[1]] """),
            (() => fight.RematchResponse(true, null), true, """ "rematch":[[true]] """),
            (() => fight.SendTaunt("hi", null), false, """ "taunt":[["hi"]] """),
            (() => fight.Capitulate(null), true, """ "capitulate":[[]] """),
        ];

        foreach (var (index, (call, blocks, payload)) in calls.Index())
        {
            // Lifts the block left by the call before, so the check below tells what this call
            // alone did.
            InteractionBlocker.Instance.UnblockCall();
            call();
            // Packets are numbered in sequence and the first call here gets 2, so the order of the
            // table matters: the tenth must carry 11. Trim removes the spaces that keep a
            // payload's quotes apart from the raw string's own.
            Assert.Equal([$$"""{"call":[{{index + 2}},"taV"],{{payload.Trim()}}}"""], peer.Hear());
            Assert.Equal(blocks, rig.IsInputBlocked);
        }
    }

    [Fact]
    public void AnEventCarriesOneObjectOrNothingAndAnythingElseDropsTheConnection()
    {
        using var rig = new WireRig();
        var peer = rig.Connect(toFightServer: true);
        rig.Fight.OnNumericalSubroundEvent += data => rig.Notices.Add(data?.ToJsonString() ?? "none");
        // Leaves a call unanswered and the input blocked; losing the connection must lift the
        // block, without a notice from this call.
        rig.Fight.Capitulate(rig.Answered);

        // Of two elements only the first is handed on, and an empty list gives null. The 7 is no
        // object, so it ends the connection and never reaches the handler.
        peer.Say(
            """{"event":[1,"i"],"numberSubround":[{"a":1},2]}""",
            """{"event":[2,"i"],"numberSubround":[]}""",
            """{"event":[3,"i"],"numberSubround":[7]}""");
        rig.Advance(5000);

        Assert.Equal(["""{"a":1}""", "none", "disconnected"], rig.Notices);
        Assert.False(rig.IsInputBlocked);
    }

    [Fact]
    public void WithoutAConnectionItLeavesTheMonitorAndAnotherCallsBlockAlone()
    {
        using var rig = new WireRig();
        // Stands for a block that another call holds: the call below fails at once with -1 and
        // must not lift it.
        InteractionBlocker.Instance.BlockCall();

        rig.Fight.Capitulate(rig.Answered);
        rig.Fight.Disconnect();
        rig.Advance(5000);

        Assert.Equal(["error -1"], rig.Notices);
        Assert.True(rig.IsInputBlocked);
    }

    [Theory]
    [InlineData(false, "failed ServerIsDown 10061")]
    [InlineData(true)]
    public void AFailureWaitsForTheMainThreadAndIsDroppedOnceGivenUp(bool givenUp, params string[] expected)
    {
        using var rig = new WireRig(listening: false);
        rig.Fight.Connect(new Configuration(["127.0.0.1"], rig.Port), rig.Succeeded, rig.Failed, null);
        // Once the background work is idle the refusal has happened, yet nothing may be reported
        // before Advance runs the main thread's work.
        WireRig.WaitUntil(() => rig.App.Background.IsIdle);
        Assert.Empty(rig.Notices);

        // Giving up between the failure and its delivery must drop the notice; that case passes no
        // expected strings, so the list must stay empty.
        if (givenUp)
            rig.Fight.Disconnect();
        rig.Advance(5000);

        Assert.Equal(expected, rig.Notices);
    }
}

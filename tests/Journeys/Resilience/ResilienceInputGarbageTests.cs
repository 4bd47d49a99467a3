/*
 * Sends damaged calls from one raw client and checks that another player is served all the while.
 * The player first opens windows and chats, and these recorded calls are what the seeded Mutator
 * alters. The vandal sends them one at a time, signing in again whenever its connection is
 * dropped, and the player visits a window at regular steps in between.
 */
using System.Text;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Tests.LocalServer;

namespace Tarvimex.Tests.Journeys.Resilience;

public sealed class ResilienceInputGarbageTests
{
    private const int Packets = 400;
    /// <summary>
    /// Sent after each damaged packet: the pong that repeats its number shows that the connection
    /// outlived the packet.
    /// </summary>
    private const string Ping = """{"ping":[999999]}""";

    [Fact]
    public void DamagedCallsFromOneClientLeaveAnotherPlayingOn()
    {
        using var journey = new Journey();
        var player = journey.StartAtMainScene(setUp => setUp.Level = 12);
        var view = player.App.Stage.Find<MainSceneView>()!;
        PressButton[] windows = [view.Achievements, view.Battles, view.Academy, view.Cups];
        foreach (var button in windows)
            Visit(player, button);
        player.Tap(view.Chat);
        player.Tap(player.WaitFor<ChatView>().Input);
        player.Type("Hello");
        player.Press(Key.Enter);
        // The message must have reached the server before the calls are collected, or it would be
        // missing from the material.
        player.WaitUntil(() => journey.Steering.CallsTo("chat/postMessage").Count == 1);
        player.Tap(view.Chat);

        // What the player sent is the material; signing in is left out, as that would take over the player's account.
        var calls = journey.Steering.Calls.Where(call => call.Server == "game" && !call.Name.StartsWith("auth/", StringComparison.Ordinal))
            .Select(call => (call.Name.Split('/'), call.Arguments)).ToList();
        var vandalAccount = journey.Server.AddAccount();
        var mutator = new Mutator(seed: 11);
        var vandal = SignIn(journey, vandalAccount);
        var dropped = 0;
        for (var i = 1; i <= Packets; i++)
        {
            var (name, arguments) = calls[mutator.Next(calls.Count)];
            var packet = $$"""{"call":[{{i}},"{{name[0]}}"],"{{name[1]}}":{{mutator.Json(arguments)?.ToJsonString() ?? "null"}}}""";
            // About one packet in four is damaged as text too, so that it may no longer be valid
            // JSON.
            if (mutator.Next(4) == 0)
                packet = mutator.JsonText(packet);
            // A zero character ends each packet, so the ping stays a packet of its own although
            // both go out in one write.
            vandal.Write(Encoding.UTF8.GetBytes(packet + '\0' + Ping + '\0'));
            if (!HeardPong(vandal))
            {
                dropped++;
                vandal.Dispose();
                vandal = SignIn(journey, vandalAccount);
            }

            // The eight visits go round the four windows twice: packet 50 gives index 1, and
            // packet 200 gives 4 % 4 = 0.
            if (i % 50 == 0)
                Visit(player, windows[i / 50 % windows.Length]);
        }

        vandal.Dispose();
        // Some packets must cost the vandal its connection and some must not, or the run would
        // have tried only one of the two outcomes.
        Assert.InRange(dropped, 1, Packets - 1);
        var answered = journey.Steering.Calls.Count;
        Visit(player, view.Battles);
        Assert.True(journey.Steering.Calls.Count > answered);
        Assert.True(player.IsIn(KVScene.MainScene));
        // The player's only connection, found by its local port, is the one it has had since the
        // start, and it is still open.
        Assert.False(Assert.Single(journey.Steering.Traffic(), seen => seen.ClientPort == player.Sockets.Connections.Single().LocalPort).Closed);
    }

    // Opens a window, and closes it again once its contents are shown.
    private static void Visit(JourneyClient player, PressButton button)
    {
        player.Tap(button);
        player.Wait(1);
        player.WaitUntil(() => !player.App.State<InteractionBlocker>().IsCallBlocked);
        player.TapNamed("close");
        player.Wait(1);
    }

    private static RawClient SignIn(Journey journey, SeededAccount account)
    {
        var client = new RawClient(journey.Server.World.Game.Port);
        client.Call("auth/signIn", account.Id, "", "test", new { });
        return client;
    }

    /// <summary>
    /// Skips other packets until the pong comes. A null from Read means that nothing more will
    /// come, which counts as a dropped connection.
    /// </summary>
    private static bool HeardPong(RawClient client)
    {
        while (client.Read() is { } packet)
        {
            if (packet.StartsWith("""{"pong":[999999]""", StringComparison.Ordinal))
                return true;
        }

        return false;
    }
}

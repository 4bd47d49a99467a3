/*
 * Drives one player through fights over two raw connections, one to the game server and one to the
 * fight server. Enter must come first, because it sets the connection that the calls and the event
 * readers use. Events already pulled from that connection wait in a queue shared by Take, Next and
 * Await, so what one reader leaves is there for the next. Waiting costs no real time: Next moves
 * the server's test clock on until something arrives.
 */
namespace Tarvimex.Tests.LocalServer.Fights;

/// <summary>A player's two connections, and what the fight server has told them.</summary>
public sealed class RawFighter(TestServer server, SeededAccount account, RawClient game)
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    private readonly Queue<RawEvent> _unread = [];

    public SeededAccount Account => account;

    public string Id => account.PlayerId;

    public RawClient Game { get; set; } = game;

    public RawClient Fight { get; private set; } = null!;

    public JsonNode Context { get; private set; } = null!;

    public void Enter(RawClient fight, JsonNode parameters)
    {
        // Events left over from an earlier fight would otherwise be read as the new one's.
        _unread.Clear();
        Fight = fight;
        Context = fight.Call("taV/connect", parameters);
    }

    public void Call(string method, params List<object?> arguments) => Fight.Call($"taV/{method}", arguments);

    public RawError Fail(string method, params List<object?> arguments) => Fight.Fail($"taV/{method}", arguments);

    /// <summary>Takes the fight server's events so far.</summary>
    public List<RawEvent> Take()
    {
        // The queued events are older than those still on the connection, so they go first.
        List<RawEvent> taken = [.. _unread, .. Fight.TakeEvents()];
        _unread.Clear();
        return taken;
    }

    public List<string> TakeNames() => [.. Take().Select(taken => taken.Name)];

    /// <summary>Lets time pass until the next event comes.</summary>
    public RawEvent Next(string awaited = "any event")
    {
        for (var waited = TimeSpan.Zero; _unread.Count == 0; waited += Tick)
        {
            // Patience is counted in clock time: 6000 silent ticks of 100 ms make the ten minutes.
            Assert.True(waited < Patience, $"The fight server has fallen silent, while awaiting {awaited}.");
            Fight.TakeEvents().ForEach(_unread.Enqueue);
            // The clock stands still once an event is in hand, so no timer runs on before the test
            // has reacted.
            if (_unread.Count == 0)
                server.Clock.Advance(Tick);
        }

        return _unread.Dequeue();
    }

    /// <summary>Passes over events until this one, and returns its payload.</summary>
    public JsonNode Await(string name)
    {
        while (true)
        {
            var next = Next($"\"{name}\"");
            if (next.Name == name)
                return next.First;
            // Checked after the name, so that "sessionEnd" itself can be awaited.
            Assert.False(next.Name == "sessionEnd", $"The fight closed without \"{name}\".");
        }
    }
}

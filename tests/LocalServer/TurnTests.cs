/*
 * Checks that a turn on the server takes effect as a whole or not at all. The constructor seeds
 * one note and registers Edit as the public call "test/edit", which changes a note, adds one,
 * pushes events, schedules work and only then throws if asked to. The tests call it and look at
 * the table, the events and the fault afterwards. The last two tests run turns directly through
 * Server.Do.
 */
using Tarvimex.LocalServer.Storage;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

public sealed class TurnTests : ServerTest
{
    private readonly Table<Note> _notes;

    public TurnTests()
    {
        // Text is named here because the search test looks notes up by it.
        _notes = Server.Do(world => world.Store.Table<Note>("notes", nameof(Note.Text)));
        Server.Do(_ => _notes.Add("a", new Note { Text = "old" }));
        Server.World.Game.Calls.AddPublic("test", "edit", Edit);
    }

    [Fact]
    public void A_call_that_succeeds_is_stored_and_its_events_surround_the_answer()
    {
        var client = Connect();
        client.Call("test/edit", "succeed");

        // Only "before" has been read by the time the answer arrives, although Edit pushes "after"
        // first.
        Assert.Equal(["before"], client.EventsRead.Select(read => read.Name));
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(["before", "after", "later"], client.TakeEventNames());
        Assert.Equal(["new", "new"], Server.Do(_ => _notes.All()).Select(note => note.Text));
    }

    /// <summary>
    /// A refusal is an expected answer with its own code, 302, and leaves no fault behind; another
    /// exception gives 16 and is reported as one.
    /// </summary>
    [Theory]
    [InlineData("refuse", 302, false)]
    [InlineData("crash", 16, true)]
    public void A_call_that_fails_stores_sends_and_schedules_nothing(string ending, int code, bool isFault)
    {
        var client = Connect();

        Assert.Equal(code, client.Fail("test/edit", ending).Code);
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(client.TakeEvents());
        Assert.Equal(["old"], Server.Do(_ => _notes.All()).Select(note => note.Text));
        Assert.Equal(isFault, Server.TakeFault() is not null);
    }

    [Fact]
    public void A_search_sees_the_changes_of_its_own_turn() => Server.Do(_ =>
    {
        // The note is changed in place with no call to save it, and the search must go by the new
        // text within the same turn and return the same object.
        _notes["a"].Text = "new";

        Assert.Empty(_notes.Where(nameof(Note.Text), "old"));
        Assert.Same(_notes["a"], Assert.Single(_notes.Where(nameof(Note.Text), "new")));
    });

    [Fact]
    public void Scheduled_work_is_replaced_and_cancelled_by_its_key()
    {
        List<string> done = [];
        Server.Do(world =>
        {
            // Without replacement this would run at 1 s, well within the 3 s the clock moves. The
            // key decides: ("job", 1) is taken over by the next line, while ("job", 2) is another
            // job and is cancelled alone.
            world.Schedule.After(TimeSpan.FromSeconds(1), () => done.Add("replaced"), ("job", 1));
            world.Schedule.After(TimeSpan.FromSeconds(2), () => done.Add("replacement"), ("job", 1));
            world.Schedule.After(TimeSpan.FromSeconds(1), () => done.Add("cancelled"), ("job", 2));
            world.Schedule.Cancel(("job", 2));
        });

        Server.Clock.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(["replacement"], done);
    }

    /// <summary>
    /// The throws come last on purpose: all effects have been asked for by then, so a failing call
    /// has something to undo.
    /// </summary>
    private void Edit(Call call)
    {
        _notes["a"].Text = "new";
        _notes.Add("b", new Note { Text = "new" });
        call.Connection.Push("after");
        call.Connection.PushBeforeAnswer("before");
        Server.World.Schedule.After(TimeSpan.FromSeconds(1), () => call.Connection.Push("later"));
        if (call[0].Text() == "refuse")
            throw new Refusal("Poor", Refusal.NotEnoughGems);
        if (call[0].Text() == "crash")
            throw new InvalidOperationException();
    }

    private sealed class Note
    {
        public required string Text { get; set; }
    }
}

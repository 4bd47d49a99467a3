/*
 * Breaks the store and checks that a refused turn is undone as a whole: the notes in memory, the
 * player's gold and items, and the events meant for the client. A call added for these tests
 * changes a table and sends events in several ways, so one refusal covers them all. Scheduled work
 * has nobody to answer, so it is repeated on the clock instead. After each break the store is
 * mended, to show that the same work then goes through.
 */
using Microsoft.Data.Sqlite;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Storage;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.LocalServer;

/// <summary>A store that will not write: each call says so, keeps nothing, sends nothing, and the server goes on.</summary>
public sealed class ResilienceServerDiskTests : ServerTest
{
    private readonly Table<Note> _notes;

    public ResilienceServerDiskTests()
    {
        _notes = Server.Do(world => world.Store.Table<Note>("notes"));
        Server.Do(_ => _notes.Add("a", new Note { Text = "old" }));
        // Added as a public call, so that a client can make it without signing in.
        Server.World.Game.Calls.AddPublic("test", "write", Write);
    }

    [Theory]
    [InlineData(StoreFault.ReadOnly, SQLitePCL.raw.SQLITE_READONLY)]
    [InlineData(StoreFault.Full, SQLitePCL.raw.SQLITE_FULL)]
    public void A_turn_that_the_store_refuses_is_answered_with_a_text_and_leaves_no_trace(StoreFault fault, int sqliteCode)
    {
        var client = Connect();
        Server.Break(fault);

        Assert.Equal(new RawError(0, Router.NotKept, null), client.Fail("test/write"));
        // Gives the push that the turn scheduled for a second later the time to arrive, if it had
        // outlived the refusal.
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(client.TakeEvents());
        // Read from the running server without a restart, so the change must have been undone in
        // memory too.
        Assert.Equal(["old"], Server.Do(_ => _notes.All()).Select(note => note.Text));
        var reported = Assert.IsType<StoreException>(Server.TakeFault());
        Assert.Equal(sqliteCode, Assert.IsType<SqliteException>(reported.InnerException).SqliteErrorCode);

        Server.Break(StoreFault.None);
        client.Call("test/write");
        // Both the note changed and the note added are there, each once.
        Assert.Equal(["new", "new"], Server.Do(_ => _notes.All()).Select(note => note.Text));
    }

    [Fact]
    public void An_item_bought_on_a_read_only_store_costs_nothing_and_can_be_bought_later()
    {
        var (client, id) = Join(player => (player.Level, player.Gold) = (20, 9000));
        Server.Break(StoreFault.ReadOnly);

        var refused = client.Fail("shop/buyItem", "saucepan-1", false);
        Server.Break(StoreFault.None);
        Assert.Equal((0, Router.NotKept), (refused.Code, refused.Key));
        // The purchase must not be announced either, or the client would show an item that the
        // player does not have.
        Assert.Empty(client.TakeEvents());
        Assert.Equal(9000, Server.Player(id).Gold);
        Assert.DoesNotContain("saucepan-1", Owned(id));
        Assert.IsType<StoreException>(Server.TakeFault());

        client.Call("shop/buyItem", "saucepan-1", false);
        Assert.True(Server.Player(id).Gold < 9000);
        Assert.Contains("saucepan-1", Owned(id));
    }

    [Fact]
    public void Scheduled_work_that_nobody_waits_on_is_tried_until_the_store_takes_it_each_time_after_a_longer_pause()
    {
        Server.Break(StoreFault.ReadOnly);
        var tries = 0;
        Server.Do(world => world.Schedule.After(TimeSpan.FromSeconds(1), () =>
        {
            // The counter is a plain local, so it keeps every try, while the change to the note is
            // undone each time.
            tries++;
            _notes["a"].Text = "later";
        }));

        // The first try comes after 1 second and nine more follow, each pause after the first two
        // seconds twice the last: ten tries in 512 seconds.
        Server.Clock.Advance(TimeSpan.FromSeconds(1 + 1 + 2 + 4 + 8 + 16 + 32 + 64 + 128 + 256));
        Assert.Equal(10, tries);
        // Doubling again would give 512 seconds, but the pause stops growing at 300, so the
        // eleventh try comes exactly one second after this.
        Server.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.Equal(10, tries);
        Server.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(11, tries);

        Server.Break(StoreFault.None);
        Server.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal((12, "later"), (tries, Server.Do(_ => _notes["a"].Text)));
        // Once kept, the work is done and does not run again.
        Server.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(12, tries);
        while (Server.TakeFault() is { } fault)
            Assert.IsType<StoreException>(fault);
    }

    private List<string> Owned(string playerId) => Server.Do(world =>
    {
        var owned = world.Get<InventoryFeature>().Of(world.Players[playerId]);
        // Looks at stored and worn items alike, so it does not matter where a purchase ends up.
        return owned.Cells.Concat(owned.Equipped).ToList();
    });

    private void Write(Call call)
    {
        // Changes a note that exists before adding a new one, so a refusal has both kinds of
        // change to undo.
        _notes["a"].Text = "new";

        // More than a page, so that a full disk cannot take it.
        _notes.Add($"big {Server.World.Store.Next("notes")}", new Note { Text = "new", Filler = new string('x', 64 * 1024) });
        call.Connection.Push("after");
        // Asked for after the other push but sent ahead of the answer, so the refusal has to hold
        // back both kinds.
        call.Connection.PushBeforeAnswer("before");
        Server.World.Schedule.After(TimeSpan.FromSeconds(1), () => call.Connection.Push("later"));
    }

    private sealed class Note
    {
        public required string Text { get; set; }

        public string Filler { get; set; } = "";
    }
}

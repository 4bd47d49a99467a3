/*
 * Puts the data folder into awkward states and checks that the server keeps its world and reports
 * damage only where there is some. Most of the tests work through Server.Restart, whose callback
 * tampers with the files while no server holds them. Server.SetAside lists the stores that were
 * moved out of the way, so an empty list means that the store was accepted as it stood.
 */
using System.Security.Cryptography;
using Tarvimex.LocalServer.Hosting;

namespace Tarvimex.Tests.LocalServer;

public sealed class ResilienceStoreTests : ServerTest
{
    /// <summary>
    /// While the first server runs, its file holds little of what the journal does. A host that joins it must leave both
    /// alone, and so must the start that takes over from it.
    /// </summary>
    [Fact]
    public void A_host_that_joins_a_running_server_or_takes_over_from_it_sets_nothing_aside()
    {
        var account = Server.AddAccount();
        var folder = Server.Options.DataFolder;
        var files = Snapshot(folder);
        List<string> setAside = [];
        using var second = ServerHost.JoinOrStart(Server.Options with { StoreSetAside = setAside.Add });

        // No world means that the second host has joined the first instead of starting its own; it
        // gets one only after the first is disposed and the clock has moved on.
        Assert.Null(second.World);
        Assert.Equal(files, Snapshot(folder));

        Server.Host.Dispose();
        Server.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Empty(setAside);
        Assert.Empty(Server.SetAside);
        Assert.NotNull(second.World!.Turns.Run(() => second.World.Players.Find(account.PlayerId)));
    }

    [Fact]
    public void A_store_whose_world_is_still_in_the_journal_after_a_kill_is_whole()
    {
        var account = Server.AddAccount();
        string[] files = [Server.StoreFile, Server.StoreFile + "-wal", Server.StoreFile + "-shm"];
        // Read while the server still runs, because a restart stops it in an orderly way and the
        // state of the journal would be lost. The three files belong together: the account may
        // exist only in the journal.
        var leftByAKill = files.Select(File.ReadAllBytes).ToArray();

        Server.Restart(() =>
        {
            foreach (var (file, bytes) in files.Zip(leftByAKill))
                File.WriteAllBytes(file, bytes);
        });

        Assert.Empty(Server.SetAside);
        Assert.Equal(account.PlayerId, Server.Player(account.PlayerId).Id);
    }

    [Fact]
    public async Task A_port_that_cannot_be_written_down_leaves_the_server_serving()
    {
        var account = Server.AddAccount();
        Server.Restart(() =>
        {
            var port = Path.Combine(Server.Options.DataFolder, "port");
            // The file has to go first, since a directory cannot be created under a name that a
            // file holds. Writing the port then fails on the directory.
            File.Delete(port);
            Directory.CreateDirectory(port);
        });

        Assert.IsType<UnauthorizedAccessException>(Server.TakeFault());
        Assert.Equal(account.PlayerId, Server.Player(account.PlayerId).Id);
        using var client = new HttpClient();
        Assert.True((await client.GetAsync(Server.Host.LookupUrl + "1.0.0")).IsSuccessStatusCode);
    }

    [Fact]
    public void A_second_damage_is_kept_beside_the_first_and_overwrites_nothing()
    {
        var store = Server.StoreFile;
        string[] damages = ["not a store", "still not a store"];
        foreach (var damage in damages)
            Server.Restart(() => File.WriteAllText(store, damage));

        Assert.Equal([store + ".unreadable-1", store + ".unreadable-2"], Server.SetAside);
        // The contents are compared in order, so a second damage written over the first would show
        // up here.
        Assert.Equal(damages, Server.SetAside.Select(File.ReadAllText));
    }

    // The lock is held shut by the running server.
    private static Dictionary<string, string> Snapshot(string folder) => Directory.GetFiles(folder)
        .Where(file => Path.GetFileName(file) != "lock")
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
}

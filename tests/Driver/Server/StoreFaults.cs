using Tarvimex.LocalServer.Storage;

namespace Tarvimex.Tests.Driver;

public enum StoreFault
{
    None,

    /// <summary>Every write fails, as on a file that has become read-only.</summary>
    ReadOnly,

    /// <summary>Whatever needs another page fails, as on a full disk.</summary>
    Full,
}

/// <summary>Makes the server's own SQLite connection fail for real, from the next turn on.</summary>
public static class StoreFaults
{
    private const long MostPages = 4294967294;

    /// <summary>Also takes the store's failures for expected ones while it is broken.</summary>
    public static void Break(this TestServer server, StoreFault fault)
    {
        server.IsExpected = fault == StoreFault.None ? _ => false : error => error is StoreException;
        var (world, readOnly) = (server.World, fault == StoreFault.ReadOnly ? 1 : 0);
        lock (world.Turns.Lock)
        {
            world.Store.Execute($"PRAGMA query_only = {readOnly}");

            // It cannot go below the file's size, so 1 is as small as the file is now.
            world.Store.Execute($"PRAGMA max_page_count = {(fault == StoreFault.Full ? 1 : MostPages)}");
        }
    }
}

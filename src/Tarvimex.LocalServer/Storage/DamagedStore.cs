using Microsoft.Data.Sqlite;

namespace Tarvimex.LocalServer.Storage;

/// <summary>
/// Moves a store that exists but cannot be read, or has lost what it held, out of the way, so that a new one can take its
/// place without a byte of the old being overwritten.
/// </summary>
internal static class DamagedStore
{
    // SQLite's own codes for a file that is no database, and for one whose pages do not hold together.
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    // The journal and its index go with the file: the journal may hold all that the file lacks.
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Where the damaged store was moved, or none when there was none or it is whole.</summary>
    public static string? SetAside(string file)
    {
        if (!File.Exists(file) || IsWhole(file))
            return null;

        var kept = Enumerable.Range(1, int.MaxValue)
            .Select(n => $"{file}.unreadable-{n}")
            .First(name => !Companions.Any(suffix => File.Exists(name + suffix)));
        foreach (var suffix in Companions.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, kept + suffix);
        return kept;
    }

    /// <summary>Deletes a store that never held anything, with its journal, as far as the disk allows.</summary>
    public static void Remove(string file)
    {
        foreach (var companion in Companions.Select(suffix => file + suffix).Where(File.Exists))
        {
            try
            {
                File.Delete(companion);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The failure to open it, which the caller reports, says more.
            }
        }
    }

    /// <summary>
    /// A store's first transaction makes its counters (see <see cref="Store"/>), so a store that lacks them has lost what it
    /// held: emptied, or cut off from the journal that held everything before it was first copied into the file. A genuine
    /// first start finds no file at all. Only a kill in the instant between SQLite making the file and that transaction
    /// leaves a file without counters that never held anything; to keep it aside costs nothing.
    /// </summary>
    private static bool IsWhole(string file)
    {
        // SQLite would take an empty file for an empty store, and would delete a journal beside it unread.
        if (new FileInfo(file).Length == 0)
            return false;

        try
        {
            // Read only, so that nothing is checkpointed into a file that may be set aside.
            var address = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
            using var database = new SqliteConnection(address.ToString());
            database.Open();
            using var check = new SqliteCommand("PRAGMA quick_check", database);
            using var counters = new SqliteCommand("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'counters'", database);
            return check.ExecuteScalar() as string == "ok" && counters.ExecuteScalar() is 1L;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is NotADatabase or Corrupt)
        {
            return false;
        }
    }
}

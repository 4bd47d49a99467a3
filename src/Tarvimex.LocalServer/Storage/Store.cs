using Microsoft.Data.Sqlite;

namespace Tarvimex.LocalServer.Storage;

/// <summary>The SQLite file that holds all lasting state.</summary>
public sealed class Store : IDisposable
{
    private readonly SqliteConnection _database;
    private readonly Dictionary<string, SqliteCommand> _commands = [];
    private readonly Dictionary<string, ITable> _tables = [];

    /// <summary>A file that exists but cannot be read, or has lost what it held, is set aside and a new one begun.</summary>
    /// <exception cref="StoreUnavailableException">Neither it nor a new one can be opened.</exception>
    public Store(string file)
    {
        SetAsideAs = StoreUnavailableException.Opening(file, () => DamagedStore.SetAside(file));
        var isNew = !File.Exists(file);
        _database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        StoreUnavailableException.Opening(file, () =>
        {
            try
            {
                _database.Open();

                // SQLite opens a file that it may not write for reading only, and says so only at the first change.
                if (SQLitePCL.raw.sqlite3_db_readonly(_database.Handle, "main") == 1)
                    throw new SqliteException("attempt to write a readonly database", StoreUnavailableException.ReadOnly);
                Execute("PRAGMA synchronous = NORMAL");
                Execute("PRAGMA journal_mode = WAL");

                // The first thing that a new store holds, by which a store that lost everything is told from none at all.
                Execute("CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL)");
                return true;
            }
            catch
            {
                Dispose();

                // What a full disk let SQLite make of a new store is empty, and the next start would take it for a lost world.
                if (isNew)
                    DamagedStore.Remove(file);
                throw;
            }
        });
    }

    /// <summary>Where the damaged store that this one replaces was kept, if it replaces one.</summary>
    public string? SetAsideAs { get; }

    internal bool InTransaction { get; private set; }

    /// <summary>Declares a table, once, from a feature's constructor.</summary>
    /// <param name="indexed">The text properties that <see cref="Table{T}.Where"/> will search by.</param>
    public Table<T> Table<T>(string name, params string[] indexed) where T : class
    {
        var table = new Table<T>(this, name, indexed);
        _tables.Add(name, table);
        return table;
    }

    /// <summary>1, 2, 3 and so on, for ids.</summary>
    public int Next(string counter) => Query(
        "INSERT INTO counters VALUES (?1, 1) ON CONFLICT (name) DO UPDATE SET value = value + 1 RETURNING value",
        row => row.GetInt32(0),
        counter)[0];

    /// <summary>Does the work unless this store has seen it done before.</summary>
    public void Once(string name, Action work)
    {
        if (Next(name) == 1)
            work();
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values)
            command.Dispose();
        _database.Dispose();
    }

    internal T Transact<T>(Func<T> work)
    {
        try
        {
            // Inside, so that a file which cannot even begin is answered like one that cannot commit.
            Execute("BEGIN");
            InTransaction = true;
            var result = work();
            foreach (var table in _tables.Values)
                table.Save();
            Execute("COMMIT");
            return result;
        }
        catch (SqliteException fault)
        {
            RollBack();
            throw new StoreException(fault);
        }
        catch
        {
            RollBack();
            throw;
        }
        finally
        {
            InTransaction = false;
            foreach (var table in _tables.Values)
                table.Forget();
        }
    }

    internal void Execute(string sql, params object[] values) => Prepare(sql, values).ExecuteNonQuery();

    internal List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var reader = Prepare(sql, values).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private void RollBack()
    {
        // After some failures, a full disk among them, SQLite has rolled back already.
        if (SQLitePCL.raw.sqlite3_get_autocommit(_database.Handle) == 0)
            Execute("ROLLBACK");
    }

    private SqliteCommand Prepare(string sql, object[] values)
    {
        if (!_commands.TryGetValue(sql, out var command))
            _commands[sql] = command = new SqliteCommand(sql, _database);

        command.Parameters.Clear();
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        return command;
    }
}

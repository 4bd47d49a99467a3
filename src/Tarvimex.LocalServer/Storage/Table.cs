using System.Text.Json;

namespace Tarvimex.LocalServer.Storage;

/// <summary>
/// Records by id, each stored as JSON. Within a turn an id always gives the same object, and whatever was changed on it is
/// saved when the turn commits. An object kept past its turn is a dead copy: keep the id.
/// </summary>
public sealed class Table<T> : ITable where T : class
{
    private static readonly JsonSerializerOptions Format = new() { IgnoreReadOnlyProperties = true };

    private readonly Store _store;
    private readonly string _name;
    private readonly Dictionary<string, Row> _loaded = [];

    internal Table(Store store, string name, string[] indexed)
    {
        (_store, _name) = (store, name);
        store.Execute($"CREATE TABLE IF NOT EXISTS {name} (n INTEGER PRIMARY KEY, id TEXT NOT NULL UNIQUE, data TEXT NOT NULL)");
        foreach (var property in indexed)
            store.Execute($"CREATE INDEX IF NOT EXISTS {name}_{property} ON {name} (data ->> '{property}')");
    }

    public T this[string id] => Find(id) ?? throw new KeyNotFoundException($"The table {_name} lacks a record.");

    public T? Find(string id) => _loaded.TryGetValue(id, out var row) ? row.Record : Load("WHERE id = ?1", id).FirstOrDefault();

    public T GetOrAdd(string id, Func<T> create) => Find(id) ?? Add(id, create());

    /// <summary>Oldest first.</summary>
    public List<T> All() => Load("ORDER BY n");

    /// <summary>The records whose text property has this value, oldest first.</summary>
    public List<T> Where(string property, string value)
    {
        var getter = typeof(T).GetProperty(property) ?? throw new ArgumentException("No such property.", nameof(property));
        Load($"WHERE data ->> '{property}' = ?1", value);

        // This turn's changes are not in the file yet, so the loaded records have the last word.
        var matches = _loaded.Values.Where(row => value.Equals(getter.GetValue(row.Record)));
        return [.. matches.OrderBy(row => row.Number).Select(row => row.Record)];
    }

    public T Add(string id, T record)
    {
        RequireTurn();
        var json = JsonSerializer.Serialize(record, Format);
        var insert = $"INSERT INTO {_name} (id, data) VALUES (?1, ?2) RETURNING n";
        var numbers = _store.Query(insert, row => row.GetInt64(0), id, json);
        _loaded[id] = new Row(numbers[0], record, json);
        return record;
    }

    public void Remove(string id)
    {
        RequireTurn();
        _loaded.Remove(id);
        _store.Execute($"DELETE FROM {_name} WHERE id = ?1", id);
    }

    void ITable.Save()
    {
        foreach (var row in _loaded.Values)
        {
            var json = JsonSerializer.Serialize(row.Record, Format);
            if (json != row.Stored)
                _store.Execute($"UPDATE {_name} SET data = ?2 WHERE n = ?1", row.Number, json);
        }
    }

    void ITable.Forget() => _loaded.Clear();

    private List<T> Load(string condition, params object[] values)
    {
        RequireTurn();
        return _store.Query(
            $"SELECT n, id, data FROM {_name} {condition}",
            row => Track(row.GetInt64(0), row.GetString(1), row.GetString(2)),
            values);
    }

    private T Track(long number, string id, string json)
    {
        if (!_loaded.TryGetValue(id, out var row))
            _loaded[id] = row = new Row(number, JsonSerializer.Deserialize<T>(json, Format)!, json);
        return row.Record;
    }

    private void RequireTurn()
    {
        if (!_store.InTransaction)
            throw new InvalidOperationException($"The table {_name} was used outside a turn.");
    }

    private sealed record Row(long Number, T Record, string Stored);
}

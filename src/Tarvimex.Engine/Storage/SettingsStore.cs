using System.Text.Json;

namespace Tarvimex.Engine;

/// <summary>Small values that survive a restart. Every change is on disk when the call returns, unless the disk refuses it.</summary>
public sealed class SettingsStore
{
    private readonly string _path;
    private readonly FileWriter _writer;
    private readonly Dictionary<string, JsonElement> _values;

    /// <param name="writer">Writes the file, and again later whatever the disk refused; by default one of its own.</param>
    public SettingsStore(string path, FileWriter? writer = null)
    {
        _path = path;
        _writer = writer ?? new FileWriter();
        _values = File.Exists(path) ? Read() : [];
    }

    /// <summary>Where an unreadable file was moved when this store opened, if that happened.</summary>
    public string? SetAsideAs { get; private set; }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.Number } value && value.TryGetInt32(out var number)
            ? number
            : fallback;

    public string? GetString(string key) =>
        _values.GetValueOrDefault(key) is { ValueKind: JsonValueKind.String } value ? value.GetString() : null;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void Delete(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    private void Set(string key, JsonElement value)
    {
        if (_values.TryGetValue(key, out var stored) && JsonElement.DeepEquals(stored, value))
            return;

        _values[key] = value;
        Save();
    }

    // A change that the disk refuses holds for this run all the same: the writer keeps it, brings it to the disk once there
    // is room, and tells its listeners of the refusal once, however many changes meet it, as every letter of a draft would.
    private void Save() => _writer.TryReplace(_path, JsonSerializer.SerializeToUtf8Bytes(_values));

    private Dictionary<string, JsonElement> Read()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(_path))
                ?? throw new JsonException();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The file holds the account id, so whatever is left of it must stay recoverable.
            SetAsideAs = Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.unreadable-{n}").First(name => !File.Exists(name));
            File.Move(_path, SetAsideAs);
            return [];
        }
    }
}

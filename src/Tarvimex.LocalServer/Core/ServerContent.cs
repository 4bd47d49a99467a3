using System.Collections.Concurrent;
using System.Text.Json;

namespace Tarvimex.LocalServer.Core;

/// <summary>The server's share of the built content.</summary>
public sealed class ServerContent(string contentFolder)
{
    private readonly ConcurrentDictionary<(string, Type), object> _tables = [];

    public string PathOf(string name) => Path.Combine(contentFolder, "server", name);

    /// <summary>One of the tables that the client reads too. The record's members are named as in the file.</summary>
    public T Table<T>(string file) where T : class => Read<T>($"data/{file}");

    /// <summary>Any JSON file, read once.</summary>
    public T Read<T>(string file) where T : class => (T)_tables.GetOrAdd((file, typeof(T)), _ =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(file)))
        ?? throw new InvalidDataException($"{file} is empty."));

    /// <summary>One of the server's texts, for the few answers that carry words in place of a key.</summary>
    public string Text(string key, string language)
    {
        var texts = Table<JsonObject>($"localizedText{char.ToUpperInvariant(language[0])}{language[1..]}Server.json");
        return (string)texts["items"]!.AsArray().First(item => (string?)item!["key"] == key)!["value"]!;
    }
}

using System.Collections.Concurrent;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>Where one step writes. Safe to use from several threads.</summary>
public sealed class Outputs(string root)
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly ConcurrentBag<string> _written = [];

    public IReadOnlyList<string> Written => [.. _written.Order(StringComparer.Ordinal)];

    /// <summary>A file that ships with the program.</summary>
    public static string Streaming(string name) => $"streaming/{name}";

    /// <summary>A bundle that the client installs. It lies among the shipped files, where the demo mode copies it from.</summary>
    public static string Bundle(string folder, string name) => Streaming($"{folder}/{name}");

    /// <summary>A table or text file that the server hands out in the update check.</summary>
    public static string Served(string name) => Server($"data/{name}");

    /// <summary>A file that only the local server reads.</summary>
    public static string Server(string name) => $"server/{name}";

    public static byte[] ToJson<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Readable);

    public void Write(string path, byte[] bytes)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        _written.Add(path);
    }

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Members keep their C# names.</summary>
    public void WriteJson<T>(string path, T value) => Write(path, ToJson(value));

    public void WriteZip(string path, IEnumerable<ZipItem> items) => Write(path, ZipItem.Pack(items));
}

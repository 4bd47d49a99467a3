using System.Text.Json;
using System.Xml;
using System.Xml.Linq;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>Reads the repository. Paths are relative to its root, use forward slashes and come in a fixed order.</summary>
public sealed class Sources(string root)
{
    private static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Package(string path) => $"node_modules/{path}";

    /// <summary>The builder's own code in <paramref name="folder"/>, for a step to list among its inputs.</summary>
    public static string Code(string folder) => $"src/Tarvimex.ContentBuilder/{folder}";

    public bool Exists(string path) => File.Exists(Full(path));

    public string Text(string path) => File.ReadAllText(Existing(path));

    public byte[] Bytes(string path) => File.ReadAllBytes(Existing(path));

    /// <summary>Maps a JSON file with camel-case keys; a missing, null or repeated member is an error.</summary>
    public T Json<T>(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Bytes(path), Strict) ?? throw new JsonException("The file holds null.");
        }
        catch (JsonException e)
        {
            throw new ContentException(path, e.Path ?? "$", e.Message);
        }
    }

    public XElement Xml(string path)
    {
        try
        {
            return XElement.Parse(Text(path));
        }
        catch (XmlException e)
        {
            throw new ContentException(path, $"line {e.LineNumber}", e.Message);
        }
    }

    /// <summary>The files at or below <paramref name="path"/>; none when it does not exist.</summary>
    public IReadOnlyList<string> Files(string path, string pattern = "*")
    {
        if (!Directory.Exists(Full(path)))
            return Exists(path) ? [path] : [];

        return
        [
            .. Directory.EnumerateFiles(Full(path), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
                .Order(StringComparer.Ordinal),
        ];
    }

    private string Full(string path) => Path.Combine(root, path);

    private string Existing(string path) => Exists(path) ? Full(path) : throw new ContentException(path, "file", "is missing");
}

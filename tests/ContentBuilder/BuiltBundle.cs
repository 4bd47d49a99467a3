/*
 * Reads a whole zip archive into memory when constructed, then decodes single entries to an image
 * or a JSON node on request. The archive is closed again before the constructor returns.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder;

/// <summary>A bundle as the build left it, read without any of the builder's code.</summary>
public sealed class BuiltBundle
{
    private readonly Dictionary<string, byte[]> _assets = [];

    public BuiltBundle(string file)
    {
        using var zip = ZipFile.OpenRead(file);
        foreach (var entry in zip.Entries)
        {
            using var bytes = new MemoryStream();
            using var stream = entry.Open();
            stream.CopyTo(bytes);
            // Folder and extension are dropped from the key, so two entries that differ only in
            // those would make Add throw.
            _assets.Add(Path.GetFileNameWithoutExtension(entry.Name), bytes.ToArray());
        }
    }

    public IReadOnlyCollection<string> Names => _assets.Keys;

    public static BuiltBundle Sprites(string name) => new(Path.Combine(Repository.Streaming, "SpriteAssetBundles", name));

    public SKImage Image(string name) => SKImage.FromEncodedData(_assets[name]);

    public JsonNode Json(string name) => JsonNode.Parse(_assets[name])!;
}

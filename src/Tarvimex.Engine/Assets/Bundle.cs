using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// A zip file of sprites, audio clips and text assets, each known by its file's name without the extension and read on first use.
/// Assets may be read on any thread.
/// </summary>
public sealed class Bundle : IDisposable
{
    /// <summary>The most that one asset may unpack to, checked against what the archive states before anything is read.</summary>
    public const long MaxAssetBytes = 32 << 20;

    private readonly ZipArchive _zip;

    // The archive reads its entries through one stream, so one at a time.
    private readonly Lock _reading = new();
    private readonly OrderedDictionary<(Type Kind, string Name), Lazy<object>> _assets = [];
    private bool _closed;

    /// <exception cref="IOException">The file is missing.</exception>
    /// <exception cref="InvalidDataException">The file is no zip.</exception>
    public Bundle(string path)
    {
        _zip = ZipFile.OpenRead(path);
        foreach (var entry in _zip.Entries)
        {
            var name = Path.GetFileNameWithoutExtension(entry.Name);
            switch (Path.GetExtension(entry.Name))
            {
                case ".png" or ".jpg" or ".webp":
                    _assets[(typeof(Sprite), name)] = new(() => Sprite.FromEncoded(name, ReadOutside(entry)));
                    break;
                case ".ogg":
                    _assets[(typeof(AudioClip), name)] = new(() => AudioClip.FromCheckedOgg(name, Read(entry)));
                    break;
                case ".json":
                    _assets[(typeof(TextAsset), name)] = new(() => new TextAsset(name, Encoding.UTF8.GetString(Read(entry))));
                    break;
            }
        }
    }

    /// <summary>
    /// The asset of that name and kind, or none; none also once the bundle has closed, as a reader on another thread may
    /// meet its closing halfway.
    /// </summary>
    /// <exception cref="DamagedFileException">Its bytes are not those that the archive was made with.</exception>
    /// <exception cref="InvalidDataException">The asset cannot be read as what it is named.</exception>
    public T? Load<T>(string name) where T : class =>
        _assets.TryGetValue((typeof(T), name), out var asset) ? Value<T>(asset) : null;

    /// <summary>Every asset of one kind, in the order of the file; of a closed bundle, those that it had read.</summary>
    public T[] LoadAll<T>() where T : class =>
        [.. _assets.Where(asset => asset.Key.Kind == typeof(T)).Select(asset => Value<T>(asset.Value)).OfType<T>()];

    public void Dispose()
    {
        lock (_reading)
        {
            _closed = true;
            _zip.Dispose();
        }
    }

    private T? Value<T>(Lazy<object> asset) where T : class
    {
        try
        {
            return (T)asset.Value;
        }
        catch (ObjectDisposedException) when (_closed)
        {
            return null;
        }
    }

    private byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[Length(entry)];
        Read(entry, bytes);
        return bytes;
    }

    // A picture's file is kept as long as the picture, and outside the managed heap: there, the large ones would soon
    // fill what the collector allows large objects between whole-heap collections.
    private SKData ReadOutside(ZipArchiveEntry entry)
    {
        var data = FileMemory.Uncleared(Length(entry));
        try
        {
            Read(entry, FileMemory.Writable(data));
            return data;
        }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    private static long Length(ZipArchiveEntry entry) => entry.Length <= MaxAssetBytes
        ? entry.Length
        : throw new InvalidDataException($"The asset \"{entry.Name}\" is too large.");

    private void Read(ZipArchiveEntry entry, Span<byte> bytes)
    {
        try
        {
            lock (_reading)
            {
                using var stream = entry.Open();
                stream.ReadExactly(bytes);
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            // The size that the archive states can lie; that is damage like any other.
            throw new DamagedFileException($"The asset \"{entry.Name}\" is damaged.", e);
        }

        var checksum = new Crc32();
        checksum.Append(bytes);
        if (checksum.Value != entry.Crc32)
            throw new DamagedFileException($"The asset \"{entry.Name}\" is damaged: its checksum does not match.");
    }
}

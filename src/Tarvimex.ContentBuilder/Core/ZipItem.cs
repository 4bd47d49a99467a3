using System.IO.Compression;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>One file of a zip. In a bundle the asset's name is the file's without its extension, and order is kept.</summary>
public sealed record ZipItem(string FileName, byte[] Bytes)
{
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Pack(IEnumerable<ZipItem> items)
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var item in items)
            {
                // Pictures, sounds and bundles are compressed already.
                var level = item.FileName.EndsWith(".json") ? CompressionLevel.Optimal : CompressionLevel.NoCompression;
                var entry = zip.CreateEntry(item.FileName, level);
                entry.LastWriteTime = FixedTime;
                using var content = entry.Open();
                content.Write(item.Bytes);
            }
        }

        return stream.ToArray();
    }
}

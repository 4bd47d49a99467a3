using System.IO.Compression;

namespace Tarvimex.Game.App.Assets;

public static class ZipFile
{
    public const long MaxUnpackedBytes = 256 << 20;

    private const int MaxEntries = 4096;

    /// <summary>Unpacks what belongs in the five bundle folders, and nothing else. Closes <paramref name="archive"/>.</summary>
    /// <exception cref="InvalidDataException">It is no zip, or holds too much.</exception>
    public static void UnZip(string targetFolder, Stream archive, long maxBytes = MaxUnpackedBytes)
    {
        using var source = archive;
        using var zip = new ZipArchive(source, ZipArchiveMode.Read);
        if (zip.Entries.Count > MaxEntries)
            throw new InvalidDataException($"The archive has more than {MaxEntries} entries.");

        var root = Path.GetFullPath(targetFolder);
        var bytesLeft = maxBytes;
        foreach (var entry in zip.Entries)
        {
            if (PlaceOf(entry, root) is not { } path)
                continue;

            PrivateFiles.CreateFolder(Path.GetDirectoryName(path)!);
            if (!Path.EndsInDirectorySeparator(path))
                Extract(entry, path, ref bytesLeft);
        }
    }

    private static string? PlaceOf(ZipArchiveEntry entry, string root)
    {
        if (entry.FullName.Contains('\0'))
            return null;

        var path = Path.GetFullPath(entry.FullName, root);
        var folders = BundleFolders.All.Select(folder => Path.Combine(root, folder.Name) + Path.DirectorySeparatorChar);
        return folders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal)) ? path : null;
    }

    // Counted as it comes out, because the sizes that an archive states can lie.
    private static void Extract(ZipArchiveEntry entry, string path, ref long bytesLeft)
    {
        using var content = entry.Open();
        using var file = PrivateFiles.Create(path);
        var chunk = new byte[64 << 10];
        while (content.Read(chunk) is > 0 and var count)
        {
            if ((bytesLeft -= count) < 0)
                throw new InvalidDataException("The archive unpacks to more than is allowed.");
            file.Write(chunk, 0, count);
        }
    }
}

using System.IO.Compression;

namespace Tarvimex.Game.App.Assets;

public static class ZipFile
{
    public const long MaxUnpackedBytes = Loading.DownloadLimits.UnpackedBytes;

    private const int MaxEntries = 4096;

    // Marks a failure to write, since a bad archive can also carry an input or output error within.
    private const string DiskRefusal = "diskRefused";

    // Names that differ only in case would be one file on some systems.
    private static readonly StringComparer Names = StringComparer.OrdinalIgnoreCase;

    /// <summary>
    /// Unpacks what belongs in the five bundle folders, and nothing else. Closes <paramref name="archive"/>. Every name is
    /// checked before anything is written; what a failure in the middle leaves behind is for the caller to clear.
    /// </summary>
    /// <exception cref="InvalidDataException">
    /// It is no zip, holds too much, has names that lead out of the folder or clash with each other, or has damaged content;
    /// or the disk will not take what it holds, which <see cref="DiskRefused"/> tells apart.
    /// </exception>
    public static void UnZip(string targetFolder, Stream archive, long maxBytes = MaxUnpackedBytes)
    {
        using var source = archive;
        try
        {
            using var zip = new ZipArchive(source, ZipArchiveMode.Read);
            var bytesLeft = maxBytes;
            foreach (var (entry, path, isFolder) in Plan(zip, Path.TrimEndingDirectorySeparator(Path.GetFullPath(targetFolder))))
            {
                Writing(() => PrivateFiles.CreateFolder(isFolder ? path : Path.GetDirectoryName(path)!));
                if (!isFolder)
                    Extract(entry, path, ref bytesLeft);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The archive could not be read: {e.Message}");
        }
    }

    /// <summary>Whether the archive is sound but the disk would not take it, as when it is full: it may unpack later.</summary>
    public static bool DiskRefused(InvalidDataException e) => e.Data.Contains(DiskRefusal);

    private static void Writing(Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The archive could not be written: {e.Message}", e) { Data = { [DiskRefusal] = true } };
        }
    }

    private static List<(ZipArchiveEntry Entry, string Path, bool IsFolder)> Plan(ZipArchive zip, string root)
    {
        if (zip.Entries.Count > MaxEntries)
            throw new InvalidDataException($"The archive has more than {MaxEntries} entries.");

        // Whether each path is a folder. The five are folders whatever the archive says.
        var kinds = BundleFolders.All.ToDictionary(folder => Path.Combine(root, folder.Name), _ => true, Names);
        var plan = new List<(ZipArchiveEntry, string, bool)>();
        foreach (var entry in zip.Entries)
        {
            if (PlaceOf(entry.FullName, root) is not { } place)
                continue;

            var path = Path.TrimEndingDirectorySeparator(place);
            var isFolder = path.Length < place.Length;
            if (isFolder ? kinds.GetValueOrDefault(path, true) is false : !kinds.TryAdd(path, false))
                throw new InvalidDataException($"\"{entry.FullName}\" is in the archive twice, or as a file where a folder must be.");

            for (var parent = Path.GetDirectoryName(path)!; parent.Length > root.Length; parent = Path.GetDirectoryName(parent)!)
            {
                if (!kinds.TryAdd(parent, true) && !kinds[parent])
                    throw new InvalidDataException($"\"{entry.FullName}\" lies in what the archive has as a file.");
            }

            kinds.TryAdd(path, isFolder);
            plan.Add((entry, path, isFolder));
        }

        return plan;
    }

    /// <summary>Where the entry goes, or none if not in one of the five folders.</summary>
    private static string? PlaceOf(string name, string root)
    {
        var path = name.Contains('\0') ? "" : Path.GetFullPath(name, root);
        var trimmed = Path.TrimEndingDirectorySeparator(path);
        if (trimmed == root)
            return null;
        if (!trimmed.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidDataException($"\"{name}\" leads out of the folder.");

        var folders = BundleFolders.All.Select(folder => Path.Combine(root, folder.Name));
        return folders.Any(folder => trimmed == folder || trimmed.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            ? path
            : null;
    }

    // Counted as it comes out, because the sizes that an archive states can lie.
    private static void Extract(ZipArchiveEntry entry, string path, ref long bytesLeft)
    {
        using var content = entry.Open();
        FileStream? file = null;
        Writing(() => file = PrivateFiles.Create(path));
        try
        {
            var chunk = new byte[64 << 10];
            var checksum = new Crc32();
            while (content.Read(chunk) is > 0 and var count)
            {
                if ((bytesLeft -= count) < 0)
                    throw new InvalidDataException("The archive unpacks to more than is allowed.");
                checksum.Append(chunk.AsSpan(0, count));
                Writing(() => file!.Write(chunk, 0, count));
            }

            Writing(() => file!.Flush());
            if (checksum.Value != entry.Crc32)
                throw new InvalidDataException($"\"{entry.FullName}\" is damaged: its checksum does not match.");
        }
        finally
        {
            // Closing writes what is left, and a full disk can refuse that too.
            Writing(() => file!.Dispose());
        }
    }
}

using System.Text;

namespace Tarvimex.Engine;

/// <summary>Files and folders that only the user can read.</summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder, and each missing one above it, for the user alone.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // The system's call gives its mode to the last folder only, and those it makes above it would be readable by all.
        var missing = new Stack<string>();
        for (var folder = Path.GetFullPath(path); !Directory.Exists(folder); folder = Path.GetDirectoryName(folder)!)
            missing.Push(folder);
        while (missing.TryPop(out var folder))
            Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>Creates or truncates a file.</summary>
    public static FileStream Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    /// <summary>
    /// Replaces a file whole: a kill at any moment leaves the old content or the new. Each write goes through a draft of its
    /// own, so that other processes and threads may replace the same file at the same time, and the last rename wins.
    /// </summary>
    /// <remarks>A write that fails, as on a full disk, leaves no draft behind, nor do killed processes for long.</remarks>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        Drafts.ClearAbandoned(path);
        var draft = Drafts.For(path);
        try
        {
            using (var stream = Create(draft))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            Drafts.Delete(draft);
            throw;
        }
    }

    public static void Replace(string path, string text) => Replace(path, Encoding.UTF8.GetBytes(text));
}

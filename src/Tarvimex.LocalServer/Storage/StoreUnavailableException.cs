using Microsoft.Data.Sqlite;

namespace Tarvimex.LocalServer.Storage;

/// <summary>
/// The store cannot be opened or made at all, or will not keep the first turn: it is a folder, a folder on its way is a file,
/// or the file or its folder cannot be written. Unlike a damaged store, this is nothing that a new world could mend, so the
/// server does not start.
/// </summary>
public sealed class StoreUnavailableException(string file, string why, Exception cause)
    : Exception($"its store {file} cannot be opened: {why}", cause)
{
    // SQLite's own code for a file or folder that will not be written.
    internal const int ReadOnly = 8;

    // SQLite's code for a disk that is full, and what the system says of one: the error number on Unix, the codes on Windows.
    private const int SqliteFull = 13;
    private const int FullOnUnix = 28;
    private const int FullOnWindows = unchecked((int)0x80070070);
    private const int HandleFullOnWindows = unchecked((int)0x80070027);

    public string File { get; } = file;

    /// <summary>The disk that holds the store is full: nothing is wrong with the store or its folder but the room.</summary>
    public bool DiskFull { get; } = IsDiskFull(cause is StoreException { InnerException: { } inner } ? inner : cause);

    /// <summary>Runs what opens the store at <paramref name="file"/>, and tells what went wrong in words.</summary>
    internal static T Opening<T>(string file, Func<T> open)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw At(file, e);
        }
    }

    /// <param name="cause">What opening it threw, the first turn that it would not keep, or what making a folder on its way did.</param>
    public static StoreUnavailableException At(string file, Exception cause) =>
        new(file, Why(file, cause is StoreException { InnerException: { } inner } ? inner : cause), cause);

    private static string Why(string file, Exception e)
    {
        if (Directory.Exists(file))
            return "it is a folder, not a file.";

        for (var folder = Path.GetDirectoryName(Path.GetFullPath(file)); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (System.IO.File.Exists(folder))
                return $"{folder} is a file, not a folder.";
        }

        return e switch
        {
            _ when IsDiskFull(e) => $"the disk that holds {Path.GetDirectoryName(Path.GetFullPath(file))} is full, so the server cannot keep its world there.",
            SqliteException { SqliteErrorCode: ReadOnly } => "it can only be read, and the server must write it.",
            SqliteException sqlite => $"it or its folder cannot be written ({sqlite.Message.TrimEnd('.')}).",
            _ => e.Message,
        };
    }

    private static bool IsDiskFull(Exception e) => e switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == SqliteFull,
        IOException io => io.HResult is FullOnUnix or FullOnWindows or HandleFullOnWindows,
        _ => false,
    };
}

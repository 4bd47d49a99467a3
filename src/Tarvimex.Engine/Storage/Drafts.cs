using System.Diagnostics;
using System.Globalization;

namespace Tarvimex.Engine;

/// <summary>
/// The drafts that a file is written through before it is renamed over itself. Each write has one of its own, named for the
/// process that made it, so that two processes or threads writing the same file never share one, and a draft that a killed
/// process left behind can be told apart from one that a living process is still writing.
/// </summary>
internal static class Drafts
{
    private const string Ending = ".new";

    /// <summary>A name beside <paramref name="path"/> that no other write uses.</summary>
    public static string For(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}{Ending}";

    /// <summary>
    /// Deletes the drafts of <paramref name="path"/> whose process has ended, which would otherwise hold room forever, and
    /// any of the one shared name that earlier versions used. Drafts of living processes, this one's among them, are theirs.
    /// </summary>
    public static void ClearAbandoned(string path)
    {
        var name = Path.GetFileName(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder))
            return;

        foreach (var draft in Directory.EnumerateFiles(folder, name + ".*").ToArray())
        {
            var draftName = Path.GetFileName(draft);
            if (draftName == name + Ending
                || (draftName.EndsWith(Ending, StringComparison.Ordinal) && IsAbandoned(draftName[(name.Length + 1)..^Ending.Length])))
                Delete(draft);
        }
    }

    /// <param name="owner">What stands between the file's name and the ending: the process and the write.</param>
    private static bool IsAbandoned(string owner)
    {
        var dash = owner.IndexOf('-');
        if (dash < 0 || !int.TryParse(owner.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var process))
            return true;

        return process != Environment.ProcessId && !IsRunning(process);
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var found = Process.GetProcessById(process);
            return !found.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// An empty or half-written draft holds room that the next try needs. One that will not go either is left to the first
    /// clearing after this process ends; the caller hears of the write's own failure, which says more.
    /// </summary>
    public static void Delete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

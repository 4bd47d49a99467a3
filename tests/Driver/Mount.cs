using System.Diagnostics;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// A filesystem mounted for a test, and unmounted with it: what even root cannot write to. Mounting takes root, as the tests
/// have; without it the test fails at once and says why.
/// </summary>
public sealed class Mount : IDisposable
{
    private readonly string _path;

    private Mount(string path, params string[] arguments)
    {
        Run("mount", [.. arguments, path]);
        _path = path;
    }

    /// <summary>A small filesystem of its own on a folder, made if it is missing.</summary>
    /// <param name="files">How many files and folders it holds at the most, if it is to run out of them too.</param>
    public static Mount Small(string folder, int megabytes, int? files = null)
    {
        Directory.CreateDirectory(folder);
        var inodes = files is { } count ? $",nr_inodes={count}" : "";
        return new Mount(folder, "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700{inodes}", "tmpfs");
    }

    /// <summary>The file or folder, as it is, where it is, but only to be read.</summary>
    public static Mount ReadOnly(string path) => new(path, "--bind", "-o", "ro", path);

    // Lazily, so that a file still held open does not keep it mounted.
    public void Dispose() => Run("umount", "--lazy", _path);

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed, which needs root: {error}");
    }
}

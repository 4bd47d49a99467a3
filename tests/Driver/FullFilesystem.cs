using System.Diagnostics;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// A small filesystem of its own on a folder, which can be filled to the last byte and freed again, so that the game meets a
/// full disk as it is: new files can still be made, but nothing can be written into them. Mounting one takes root, as the
/// tests have; without it the test fails at once and says why.
/// </summary>
public sealed class FullFilesystem : IDisposable
{
    private readonly string _ballast;

    public FullFilesystem(string folder, int megabytes = 8)
    {
        Directory.CreateDirectory(folder);
        Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=0700", "tmpfs", folder);
        (Folder, _ballast) = (folder, Path.Combine(folder, "ballast"));
    }

    public string Folder { get; }

    /// <summary>Writes to this filesystem fail from now on.</summary>
    public void Fill()
    {
        using var ballast = new FileStream(_ballast, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var chunk = new byte[1 << 16];
        try
        {
            while (true)
                ballast.Write(chunk);
        }
        catch (IOException) when (new DriveInfo(Folder).AvailableFreeSpace == 0)
        {
        }
    }

    public void Free() => File.Delete(_ballast);

    // Lazily, so that a file the game still holds open does not keep it mounted.
    public void Dispose() => Run("umount", "--lazy", Folder);

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed, which needs root: {error}");
    }
}

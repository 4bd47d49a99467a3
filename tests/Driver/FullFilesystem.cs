namespace Tarvimex.Tests.Driver;

/// <summary>
/// A small filesystem of its own on a folder, which can be filled to the last byte and freed again, so that the game meets a
/// full disk as it is: new files can still be made, but nothing can be written into them.
/// </summary>
public sealed class FullFilesystem : IDisposable
{
    private readonly Mount _mount;
    private readonly string _ballast;

    public FullFilesystem(string folder, int megabytes = 8)
    {
        _mount = Mount.Small(folder, megabytes);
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

    public void Dispose() => _mount.Dispose();
}

namespace Tarvimex.Tests.Driver;

/// <summary>
/// A small filesystem of its own on a folder, which can be filled to the last byte and freed again, so that the game meets a
/// full disk as it is: new files can still be made, but nothing can be written into them.
/// </summary>
public sealed class FullFilesystem : IDisposable
{
    private readonly Mount _mount;

    // How many empty files take the last of the files that it holds, if they are counted.
    private readonly int _emptyFiles;
    private readonly string _ballast;

    /// <param name="files">
    /// How many files and folders it holds, for a disk on which a full disk keeps new folders from being made as well, as most
    /// do; by default as many as it likes.
    /// </param>
    public FullFilesystem(string folder, int megabytes = 8, int? files = null)
    {
        _mount = Mount.Small(folder, megabytes, files);
        (Folder, _ballast, _emptyFiles) = (folder, Path.Combine(folder, "ballast"), files ?? 0);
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

        for (var count = 0; count < _emptyFiles; count++)
        {
            try
            {
                File.Create(EmptyFile(count)).Dispose();
            }
            catch (IOException)
            {
                return;
            }
        }
    }

    public void Free()
    {
        File.Delete(_ballast);
        for (var count = 0; count < _emptyFiles; count++)
            File.Delete(EmptyFile(count));
    }

    private string EmptyFile(int count) => $"{_ballast}-{count}";

    public void Dispose() => _mount.Dispose();
}

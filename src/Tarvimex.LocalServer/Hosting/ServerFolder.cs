using System.Security.Cryptography;
using System.Text;

namespace Tarvimex.LocalServer.Hosting;

/// <summary>How processes agree on who serves a data folder. The system frees both locks when their holder dies.</summary>
internal sealed class ServerFolder
{
    // What the system says of a file that another holds locked: the error number on Unix, the error code on Windows.
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;
    private const int LockedOnWindows = unchecked((int)0x80070020);

    private readonly string _path;

    public ServerFolder(string path)
    {
        _path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(_path);
        else
            Directory.CreateDirectory(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>The web port of the server that runs here, or ran here last; 0 when there was none.</summary>
    public int WebPort
    {
        get => File.Exists(PortFile) && ushort.TryParse(File.ReadAllText(PortFile), out var port) ? port : 0;
        set => File.WriteAllText(PortFile, $"{value}");
    }

    private string PortFile => Path.Combine(_path, "port");

    /// <summary>Keeps others waiting meanwhile, so that nobody reads the port of a server that is still starting.</summary>
    public void Exclusively(Action work)
    {
        var name = $"Tarvimex-{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(_path)))[..32]}";
        using var gate = new Mutex(name, new NamedWaitHandleOptions { CurrentUserOnly = true, CurrentSessionOnly = false });
        try
        {
            gate.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // Its holder died while starting. The mutex is ours now, and that server's claim is gone.
        }

        try
        {
            work();
        }
        finally
        {
            gate.ReleaseMutex();
        }
    }

    /// <summary>None while another server runs here.</summary>
    /// <exception cref="IOException">The lock cannot be written at all, as in a folder that can only be read.</exception>
    public IDisposable? TryClaim()
    {
        try
        {
            return new FileStream(Path.Combine(_path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException e) when (e.HResult is LockedOnLinux or LockedOnMac or LockedOnWindows)
        {
            return null;
        }
    }
}

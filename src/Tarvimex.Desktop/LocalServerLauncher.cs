using Tarvimex.Desktop.Services;
using Tarvimex.LocalServer.Hosting;
using Tarvimex.LocalServer.Storage;

namespace Tarvimex.Desktop;

internal static class LocalServerLauncher
{
    /// <param name="storeSetAside">Also told where an unreadable store was kept, on any thread; the console hears of it anyway.</param>
    /// <exception cref="StoreUnavailableException">The console has been told.</exception>
    /// <param name="log">Gets the whole of each fault that the console hears of in a line.</param>
    public static ServerHost JoinOrStart(Options options, LogFile log, Action<string>? storeSetAside = null)
    {
        var server = Describe(options, log, storeSetAside);
        try
        {
            MakeDataFolder(options, server.StoreFile);
            return ServerHost.JoinOrStart(server);
        }
        catch (StoreUnavailableException e)
        {
            Console.Error.WriteLine($"Local server: {e.Message}");
            throw;
        }
    }

    public static void RunAlone(Options options)
    {
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        using var log = new LogFile(options.ServerFolder, "log.txt");
        using var server = JoinOrStart(options, log);
        Console.WriteLine($"The local server answers at {server.LookupUrl} until Ctrl+C.");
        stopped.Wait();
    }

    // The store lies inside: whatever keeps the data folder from the disk, such as a full disk, keeps the store from it too.
    private static void MakeDataFolder(Options options, string store)
    {
        try
        {
            PrivateFiles.CreateFolder(options.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw StoreUnavailableException.At(store, e);
        }
    }

    private static ServerOptions Describe(Options options, LogFile log, Action<string>? storeSetAside) =>
        new()
        {
            DataFolder = options.ServerFolder,
            ContentFolder = Options.FindContent(),
            // A take-over that finds the store unavailable says so as a start does.
            ReportError = error => ConsoleLog.Report("Local server", error, log, Console.Error),
            StoreSetAside = kept =>
            {
                Console.WriteLine($"Local server: its store could not be read, so a new world has begun; the old one is kept as {kept}");
                storeSetAside?.Invoke(kept);
            },
        };
}

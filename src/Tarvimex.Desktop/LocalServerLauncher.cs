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
        PrivateFiles.CreateFolder(options.DataFolder);
        try
        {
            return Start(options, log, storeSetAside);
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

    private static ServerHost Start(Options options, LogFile log, Action<string>? storeSetAside) =>
        ServerHost.JoinOrStart(new ServerOptions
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
        });
}

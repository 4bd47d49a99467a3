using Tarvimex.LocalServer.Hosting;

namespace Tarvimex.Desktop;

internal static class LocalServerLauncher
{
    public static ServerHost JoinOrStart(Options options)
    {
        PrivateFiles.CreateFolder(options.DataFolder);
        return ServerHost.JoinOrStart(new ServerOptions
        {
            DataFolder = options.ServerFolder,
            ContentFolder = Options.FindContent(),
            ReportError = error => Console.Error.WriteLine($"Local server: {error}"),
        });
    }

    public static void RunAlone(Options options)
    {
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        using var server = JoinOrStart(options);
        Console.WriteLine($"The local server answers at {server.LookupUrl} until Ctrl+C.");
        stopped.Wait();
    }
}

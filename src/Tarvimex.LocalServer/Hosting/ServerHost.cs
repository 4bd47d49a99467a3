using Tarvimex.LocalServer.Startup;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.LocalServer.Hosting;

/// <summary>
/// The local server of a data folder: started in this process, or joined where one already runs. A host that joined takes
/// over when that one stops, at the same addresses, so its player only has to reconnect.
/// </summary>
public sealed class ServerHost : IDisposable
{
    private static readonly TimeSpan TakeOverInterval = TimeSpan.FromSeconds(1);

    private readonly Lock _lock = new();
    private readonly ServerOptions _options;
    private readonly ServerFolder _folder;
    private IDisposable? _claim;
    private ITimer? _watch;
    private int _webPort;

    // The store's folder is made here, and the claim is a file beside the store: whatever keeps them from the disk keeps the
    // store from it too.
    private ServerHost(ServerOptions options) =>
        (_options, _folder) = (options, StoreUnavailableException.Opening(options.StoreFile, () => new ServerFolder(options.DataFolder)));

    /// <summary>The server, while it runs in this process.</summary>
    public World? World { get; private set; }

    /// <summary>The address lookup. The client appends its version.</summary>
    public string LookupUrl => WebServer.UrlOf(_webPort, StartupFeature.LookupPath);

    /// <summary>The asset server's base address.</summary>
    public string AssetsUrl => WebServer.UrlOf(_webPort, StartupFeature.AssetsPath);

    /// <exception cref="StoreUnavailableException">The store can be neither opened nor made.</exception>
    public static ServerHost JoinOrStart(ServerOptions options)
    {
        var host = new ServerHost(options);
        lock (host._lock)
        {
            host.StartUnlessServed();
            if (host.World is null)
                host._watch = options.Clock.CreateTimer(_ => host.TakeOver(), null, TakeOverInterval, TakeOverInterval);
        }

        return host;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            StopWatching();
            Stop();
        }
    }

    private void StartUnlessServed() => _folder.Exclusively(() =>
    {
        _claim = StoreUnavailableException.Opening(_options.StoreFile, _folder.TryClaim);
        if (_claim is not null)
            Start();
        _webPort = World?.Web.Port ?? _folder.WebPort;
    });

    private void Start()
    {
        try
        {
            World = new World(_options, _folder.WebPort);
            try
            {
                World.Start();
            }
            catch (StoreException e)
            {
                throw StoreUnavailableException.At(_options.StoreFile, e);
            }

            Advertise(World.Web.Port);
            if (World.Store.SetAsideAs is { } kept)
                _options.StoreSetAside(kept);
        }
        catch
        {
            Stop();
            throw;
        }
    }

    // Only other processes read the port, so a disk that will not take it, as when it is full, leaves this one playing.
    private void Advertise(int port)
    {
        try
        {
            _folder.WebPort = port;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _options.ReportError(error);
        }
    }

    private void TakeOver()
    {
        lock (_lock)
        {
            try
            {
                if (_watch is not null)
                    StartUnlessServed();
                if (World is not null)
                    StopWatching();
            }
            catch (Exception error)
            {
                StopWatching();
                _options.ReportError(error);
            }
        }
    }

    private void StopWatching()
    {
        _watch?.Dispose();
        _watch = null;
    }

    private void Stop()
    {
        World?.Dispose();
        _claim?.Dispose();
        (World, _claim) = (null, null);
    }
}

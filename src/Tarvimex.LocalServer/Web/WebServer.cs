/*
 * Runs Kestrel on the loopback address and answers GET requests from handlers registered by path
 * prefix. The constructor starts listening at once, so routes added through Map take effect while
 * the server is already up. Each request passes through ProcessRequestAsync, which runs Answer as
 * a turn and sends the resulting WebReply after it. Answer asks Intercept first and the routes
 * after that.
 */
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Tarvimex.LocalServer.Web;

/// <summary>The loopback HTTP side. Kestrel runs without the generic host, which is slow to start.</summary>
public sealed class WebServer : IHttpApplication<HttpContext>, IDisposable
{
    private readonly Turns _turns;
    private readonly KestrelServer _kestrel;
    private readonly List<(string Prefix, Func<string, WebReply> Handler)> _routes = [];

    internal WebServer(Turns turns, int preferredPort)
    {
        _turns = turns;
        try
        {
            _kestrel = Listen(preferredPort);
        }
        catch (IOException) when (preferredPort != 0)
        {
            // Kestrel reports a port in use as an IOException; port 0 then lets the system pick a
            // free one. If 0 was already asked for, the failure reaches the caller.
            _kestrel = Listen(port: 0);
        }

        // Read back from Kestrel, because the number behind port 0 is known only after binding.
        // Single holds as Listen binds one address.
        Port = new Uri(_kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single()).Port;
    }

    public int Port { get; }

    /// <summary>Sees every path first, and answers it unless it returns none. Tests put themselves here.</summary>
    public Func<string, WebReply?>? Intercept { get; set; }

    public static string UrlOf(int port, string path) => $"http://{Wire.Endpoint.Host}:{port}{path}";

    public string UrlOf(string path) => UrlOf(Port, path);

    /// <summary>Serves GET requests whose path has this beginning. The handler gets the rest, and runs as a turn.</summary>
    public void Map(string prefix, Func<string, WebReply> handler) => _routes.Add((prefix, handler));

    public void Dispose() => Task.Run(_kestrel.Dispose).GetAwaiter().GetResult();

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        // Remains the answer if the turn ends without Answer having returned.
        var reply = new WebReply(StatusCodes.Status500InternalServerError);
        _turns.RunUnattended(() => reply = Answer(context.Request));
        return reply.Write(context.Response, context.RequestAborted);
    }

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception)
    {
    }

    private KestrelServer Listen(int port)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxConcurrentConnections = Limits.ConnectionsPerPort;
        options.Listen(IPAddress.Loopback, port, listen => listen.Protocols = HttpProtocols.Http1);
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        var kestrel = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);

        // Off the caller's thread, whose synchronization context could not run the continuations while it waits.
        Task.Run(() => kestrel.StartAsync(this, CancellationToken.None)).GetAwaiter().GetResult();
        return kestrel;
    }

    private WebReply Answer(HttpRequest request)
    {
        // Comes ahead of Intercept, which therefore sees only GET requests.
        if (!HttpMethods.IsGet(request.Method))
            return new WebReply(StatusCodes.Status405MethodNotAllowed);

        var path = request.Path.Value ?? "";
        if (Intercept?.Invoke(path) is { } intercepted)
            return intercepted;

        // The first route added wins, so a longer prefix must be mapped before a shorter one that
        // covers it. With the prefix /img/, the path /img/a.png hands a.png to the handler.
        // Without a match Find gives a default tuple, whose handler is null.
        var (prefix, handler) = _routes.Find(route => path.StartsWith(route.Prefix, StringComparison.Ordinal));
        return handler is null ? WebReply.NotFound : handler(path[prefix.Length..]);
    }
}

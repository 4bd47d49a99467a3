using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Tarvimex.Engine;

/// <summary>
/// One GET in the background, for a routine to poll. It is bounded in bytes, in redirects and in how long the server may
/// keep silent.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>A few, for a server that moved; a loop of them is cut short well before it costs the server much.</summary>
    public const int MaxRedirects = 5;

    private readonly CancellationTokenSource _cancel;
    private readonly TimeSpan _patience;
    private readonly Func<long, WebFailure>? _admits;
    private readonly Task<(byte[]? Bytes, string? Error)> _result;
    private volatile float _progress;
    private volatile WebFailure _failure;
    private long _announced = -1;
    private SslPolicyErrors? _refusal;

    /// <param name="patience">The longest wait for the answer to begin, and for each further piece of it.</param>
    /// <param name="admits">
    /// Told the length that the server announces before the body is read, and says whether to read it: a failure such as
    /// <see cref="WebFailure.NoRoom"/> ends the request there.
    /// </param>
    public WebRequest(string? url, long maxBytes, TimeSpan patience, Func<long, WebFailure>? admits = null)
    {
        var application = Application.Current;
        _patience = patience;
        _admits = admits;
        _cancel = new CancellationTokenSource(patience, application.Clock);
        _result = WebAddress.Parse(url) is { } address
            ? application.Background.Run(() => Fetch(application.State<Client>(), address, maxBytes))
            : Task.FromResult<(byte[]?, string?)>(Failed(WebFailure.BadAddress, "Not an http or https address"));
    }

    public bool IsDone => _result.IsCompleted;

    /// <summary>The body or the reason why there is none, for work that is to follow on from it off the main thread.</summary>
    public Task<(byte[]? Bytes, string? Error)> Answer => _result;

    /// <summary>What a routine yields to wait for the end.</summary>
    public Wait Finished => Wait.For(_result);

    /// <summary>From 0 to 1; it is 1 when the request is done, however it ended.</summary>
    public float Progress => IsDone ? 1 : _progress;

    /// <summary>The body of a successful answer; none before that, and after any failure.</summary>
    public byte[]? Bytes => IsDone ? _result.Result.Bytes : null;

    public string? Error => IsDone ? _result.Result.Error : null;

    /// <summary>The length of the body that the server announced, once it has; none before the answer, or without one.</summary>
    public long? Announced => Interlocked.Read(ref _announced) is >= 0 and var length ? length : null;

    /// <summary>What kind of failure <see cref="Error"/> tells of; none before the end and after a success.</summary>
    public WebFailure Failure => IsDone ? _failure : WebFailure.None;

    /// <summary>Whether the server was reached and its certificate turned down, which trying again does not mend.</summary>
    public bool CertificateRefused => _refusal is not null;

    /// <summary>Abandons the request if it is still running.</summary>
    public void Dispose() => _cancel.Cancel();

    private async Task<(byte[]?, string?)> Fetch(Client client, WebAddress address, long maxBytes)
    {
        try
        {
            using var response = await Send(client, address.Uri);
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400)
                return Failed(WebFailure.Redirected, $"HTTP {status}: sent on more than {MaxRedirects} times, or to where it is not followed");
            if (!response.IsSuccessStatusCode)
                return Failed(WebFailure.Status, $"HTTP {status}");

            var announced = response.Content.Headers.ContentLength;
            Interlocked.Exchange(ref _announced, announced ?? -1);
            if (announced > maxBytes)
                return Failed(WebFailure.TooLarge, $"Larger than {maxBytes} bytes");
            if (announced is { } length && _admits?.Invoke(length) is { } refusal and not WebFailure.None)
                return Failed(refusal, $"Announced {length} bytes, which were refused ({refusal})");

            return await ReadBody(response.Content, announced ?? 0, maxBytes) is { } bytes
                ? (bytes, null)
                : Failed(WebFailure.TooLarge, $"Larger than {maxBytes} bytes");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return _refusal is { } errors
                ? Failed(WebFailure.CertificateRefused, $"Server certificate validation failed! {errors}")
                : Failed(Classify(e), e.Message);
        }
        finally
        {
            _cancel.CancelAfter(Timeout.InfiniteTimeSpan);
        }
    }

    private static WebFailure Classify(Exception e) => e switch
    {
        OperationCanceledException => WebFailure.TimedOut,
        HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => WebFailure.NoSuchHost,
        HttpRequestException { HttpRequestError: HttpRequestError.InvalidResponse or HttpRequestError.SecureConnectionError }
            or HttpIOException { HttpRequestError: HttpRequestError.InvalidResponse } => WebFailure.Unreadable,
        _ when Innermost<SocketException>(e) is { } socket => socket.SocketErrorCode switch
        {
            SocketError.ConnectionRefused => WebFailure.Refused,
            SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => WebFailure.NoSuchHost,
            SocketError.TimedOut => WebFailure.TimedOut,
            _ => WebFailure.Unreachable,
        },
        _ => WebFailure.Unreachable,
    };

    private static T? Innermost<T>(Exception? e) where T : Exception
    {
        T? found = null;
        for (; e is not null; e = e.InnerException)
            found = e as T ?? found;
        return found;
    }

    private (byte[]?, string?) Failed(WebFailure failure, string error)
    {
        _failure = failure;
        return (null, error);
    }

    private async Task<HttpResponseMessage> Send(Client client, Uri address)
    {
        try
        {
            return await client.Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
        }
        catch (HttpRequestException e) when (e.HttpRequestError == HttpRequestError.SecureConnectionError)
        {
            _refusal = client.Refusal(address.IdnHost);
            throw;
        }
    }

    private async Task<byte[]?> ReadBody(HttpContent content, long announced, long maxBytes)
    {
        await using var stream = await content.ReadAsStreamAsync(_cancel.Token);
        using var body = new MemoryStream((int)announced);
        var piece = new byte[64 * 1024];
        while (await stream.ReadAsync(piece, _cancel.Token) is > 0 and var count)
        {
            if (body.Length + count > maxBytes)
                return null;

            body.Write(piece, 0, count);
            _progress = announced > 0 ? (float)body.Length / announced : 0;
            _cancel.CancelAfter(_patience);
        }

        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    private sealed class Client : IDisposable
    {
        // A connection is made for whichever request needs one, so what became of a certificate is known by its host.
        private readonly ConcurrentDictionary<string, SslPolicyErrors> _lastVerdicts = new();

        public Client()
        {
            var policy = ServerCertificates.ChainPolicy(Application.Current.Platform.Sockets.TrustedRoots);
            var sockets = Application.Current.Platform.Sockets;
            var handler = new SocketsHttpHandler
            {
                Proxy = new ProxyExceptForLoopback(),
                MaxAutomaticRedirections = MaxRedirects,
                ConnectCallback = (context, cancellation) => Connect(sockets, context.DnsEndPoint, cancellation),
                SslOptions =
                {
                    CertificateChainPolicy = policy,
                    RemoteCertificateValidationCallback = (stream, certificate, chain, errors) =>
                        Accepts(((SslStream)stream).TargetHostName, ServerCertificates.Judge(certificate, chain, errors, policy)),
                },
            };
            Http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        }

        public HttpClient Http { get; }

        /// <summary>What was wrong with the last certificate that the host offered, if it was turned down.</summary>
        public SslPolicyErrors? Refusal(string host) =>
            _lastVerdicts.TryGetValue(host, out var errors) && errors != SslPolicyErrors.None ? errors : null;

        public void Dispose() => Http.Dispose();

        // Names are looked up where the game socket's are, so that one seam serves both.
        private static async ValueTask<Stream> Connect(ISockets sockets, DnsEndPoint endPoint, CancellationToken cancellation)
        {
            var addresses = IPAddress.TryParse(endPoint.Host, out var address) ? [address] : await sockets.Resolve(endPoint.Host, cancellation);
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(addresses, endPoint.Port, cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }

        // This runs where the connection is made, which may be outside the application's flow, so the request tells of it.
        private bool Accepts(string host, SslPolicyErrors errors)
        {
            _lastVerdicts[host] = errors;
            return errors == SslPolicyErrors.None;
        }
    }
}

using System.Collections.Concurrent;
using System.Net.Security;

namespace Tarvimex.Engine;

/// <summary>One GET in the background, for a routine to poll. It is bounded in bytes and in how long the server may keep silent.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource _cancel;
    private readonly TimeSpan _patience;
    private readonly Task<(byte[]? Bytes, string? Error)> _result;
    private volatile float _progress;
    private SslPolicyErrors? _refusal;

    /// <param name="patience">The longest wait for the answer to begin, and for each further piece of it.</param>
    public WebRequest(string? url, long maxBytes, TimeSpan patience)
    {
        var application = Application.Current;
        _patience = patience;
        _cancel = new CancellationTokenSource(patience, application.Clock);
        _result = WebAddress.Parse(url) is { } address
            ? application.Background.Run(() => Fetch(application.State<Client>(), address, maxBytes))
            : Task.FromResult<(byte[]?, string?)>((null, "Not an http or https address"));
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

    /// <summary>Whether the server was reached and its certificate turned down, which trying again does not mend.</summary>
    public bool CertificateRefused => _refusal is not null;

    /// <summary>Abandons the request if it is still running.</summary>
    public void Dispose() => _cancel.Cancel();

    private async Task<(byte[]?, string?)> Fetch(Client client, WebAddress address, long maxBytes)
    {
        try
        {
            using var response = await Send(client, address.Uri);
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP {(int)response.StatusCode}");

            return await ReadBody(response.Content, maxBytes) is { } bytes ? (bytes, null) : (null, $"Larger than {maxBytes} bytes");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return (null, _refusal is { } errors ? $"Server certificate validation failed! {errors}" : e.Message);
        }
        finally
        {
            _cancel.CancelAfter(Timeout.InfiniteTimeSpan);
        }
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

    private async Task<byte[]?> ReadBody(HttpContent content, long maxBytes)
    {
        var announced = content.Headers.ContentLength ?? 0;
        if (announced > maxBytes)
            return null;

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
            var handler = new SocketsHttpHandler
            {
                Proxy = new ProxyExceptForLoopback(),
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

        // This runs where the connection is made, which may be outside the application's flow, so the request tells of it.
        private bool Accepts(string host, SslPolicyErrors errors)
        {
            _lastVerdicts[host] = errors;
            return errors == SslPolicyErrors.None;
        }
    }
}

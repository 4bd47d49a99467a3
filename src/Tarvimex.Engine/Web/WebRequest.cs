namespace Tarvimex.Engine;

/// <summary>One GET in the background, for a routine to poll. It is bounded in bytes and in how long the server may keep silent.</summary>
public sealed class WebRequest : IDisposable
{
    private readonly CancellationTokenSource _cancel;
    private readonly TimeSpan _patience;
    private readonly Task<(byte[]? Bytes, string? Error)> _result;
    private volatile float _progress;

    /// <param name="patience">The longest wait for the answer to begin, and for each further piece of it.</param>
    public WebRequest(string? url, long maxBytes, TimeSpan patience)
    {
        var application = Application.Current;
        _patience = patience;
        _cancel = new CancellationTokenSource(patience, application.Clock);
        _result = WebAddress.Parse(url) is { } address
            ? application.Background.Run(() => Fetch(application.State<Client>().Http, address, maxBytes))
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

    /// <summary>Abandons the request if it is still running.</summary>
    public void Dispose() => _cancel.Cancel();

    private async Task<(byte[]?, string?)> Fetch(HttpClient http, WebAddress address, long maxBytes)
    {
        try
        {
            using var response = await http.GetAsync(address.Uri, HttpCompletionOption.ResponseHeadersRead, _cancel.Token);
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP {(int)response.StatusCode}");

            return await ReadBody(response.Content, maxBytes) is { } bytes ? (bytes, null) : (null, $"Larger than {maxBytes} bytes");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return (null, e.Message);
        }
        finally
        {
            _cancel.CancelAfter(Timeout.InfiniteTimeSpan);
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
        public HttpClient Http { get; } = new(new HttpClientHandler { Proxy = new ProxyExceptForLoopback() })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

        public void Dispose() => Http.Dispose();
    }
}

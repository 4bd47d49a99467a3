using System.Net.Sockets;
using System.Text;

namespace Tarvimex.Tests.Engine;

public sealed class WebRequestTests
{
    private const int Limit = 100;

    [Theory]
    [InlineData("Content-Length: 100", 100, 100)]
    [InlineData("Content-Length: 101", 101, null)]
    [InlineData("Connection: close", 100, 100)]
    [InlineData("Connection: close", 101, null)]
    [InlineData("Transfer-Encoding: chunked", 101, null)]
    public async Task ABodyLargerThanTheLimitIsAFailureWhateverItsHeadersSay(string header, int length, int? received)
    {
        using var app = new TestApp();
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var serving = Serve(listener, header, length);

        using var request = new WebRequest($"http://127.0.0.1:{((System.Net.IPEndPoint)listener.LocalEndpoint).Port}/art.zip", Limit,
            TimeSpan.FromSeconds(30));
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)));

        Assert.Equal(received, request.Bytes?.Length);
        Assert.Equal(received is null ? $"Larger than {Limit} bytes" : null, request.Error);
        await serving.WaitAsync(TimeSpan.FromSeconds(20));
    }

    private static async Task Serve(TcpListener listener, string header, int length)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var asked = new StringBuilder();
        var buffer = new byte[1024];
        while (!asked.ToString().Contains("\r\n\r\n") && await stream.ReadAsync(buffer) is > 0 and var count)
            asked.Append(Encoding.ASCII.GetString(buffer, 0, count));

        var body = new string('x', length);
        if (header.StartsWith("Transfer-Encoding"))
            body = $"{length:x}\r\n{body}\r\n0\r\n\r\n";

        var reply = $"HTTP/1.1 200 OK\r\n{header}\r\nContent-Type: application/zip\r\n\r\n{body}";
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
        }
        catch (IOException)
        {
            // The client may hang up once it has seen enough.
        }
    }
}

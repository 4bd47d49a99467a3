/*
 * Runs WebRequest against a loopback TcpListener that speaks raw HTTP, so that each test controls
 * the headers, the length and the end of the body. The server task starts before the request and
 * serves one connection. The test polls IsDone in real time, checks Bytes and Error, and awaits
 * the server task last, so that a failure on that side also fails the test.
 */
using System.Net.Sockets;
using System.Text;

namespace Tarvimex.Tests.Engine;

public sealed class WebRequestTests
{
    private const int Limit = 100;

    /// <summary>
    /// With "Connection: close" no length is announced, and with chunks it comes piece by piece, so
    /// there the excess shows only as the body arrives. A body of exactly 100 bytes still passes.
    /// </summary>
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

    /// <summary>
    /// Without a stall the server closes after 50 of the 100 promised bytes. With one the
    /// connection stays open, and only the game clock can end the request.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ABodyCutShortFailsAndOneThatStallsFailsOnceTheGameClockHasWaited(bool stalls)
    {
        using var app = new TestApp();
        using var listener = new TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var halfSent = new TaskCompletionSource();
        var hangUp = new TaskCompletionSource();
        var serving = ServeHalf(listener, halfSent, stalls ? hangUp.Task : Task.CompletedTask);

        var patience = TimeSpan.FromSeconds(30);
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        using var request = new WebRequest($"http://127.0.0.1:{port}/art.zip", Limit, patience);
        await halfSent.Task.WaitAsync(TimeSpan.FromSeconds(20));
        if (stalls)
        {
            // At 29 of the 30 seconds the request must still be waiting; the next step brings the
            // clock to 31.
            app.Clock.Advance(patience - TimeSpan.FromSeconds(1));
            Assert.False(request.IsDone);
            app.Clock.Advance(TimeSpan.FromSeconds(2));
        }

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(20)));
        Assert.Null(request.Bytes);
        Assert.NotNull(request.Error);
        // In the stalled case the server still waits for this, so awaiting it first would time
        // out.
        hangUp.SetResult();
        await serving.WaitAsync(TimeSpan.FromSeconds(20));
    }

    /// <summary>Promises a body of the limit's length, sends half of it, and hangs up when told.</summary>
    private static async Task ServeHalf(TcpListener listener, TaskCompletionSource halfSent, Task hangUp)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        await ReadRequest(stream);
        var half = new string('x', Limit / 2);
        var reply = $"HTTP/1.1 200 OK\r\nContent-Length: {Limit}\r\nContent-Type: application/zip\r\n\r\n{half}";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
        // Tells the test that the half is written, so that it does not move the clock before the
        // reply has begun.
        halfSent.SetResult();
        await hangUp;
    }

    private static async Task ReadRequest(NetworkStream stream)
    {
        var asked = new StringBuilder();
        var buffer = new byte[1024];
        // Reads up to the blank line that ends the request headers, or until the client closes,
        // which gives a count of 0.
        while (!asked.ToString().Contains("\r\n\r\n") && await stream.ReadAsync(buffer) is > 0 and var count)
            asked.Append(Encoding.ASCII.GetString(buffer, 0, count));
    }

    private static async Task Serve(TcpListener listener, string header, int length)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        await ReadRequest(stream);
        var body = new string('x', length);
        // A chunk starts with its length in hexadecimal, 65 for 101 bytes, and a chunk of length 0
        // ends the body.
        if (header.StartsWith("Transfer-Encoding"))
            body = $"{length:x}\r\n{body}\r\n0\r\n\r\n";

        // Leaving the method disposes the client and closes the connection, which is what ends a
        // body sent with "Connection: close".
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

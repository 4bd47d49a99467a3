using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarvimex.Tests.Driver;

/// <summary>A port on loopback that answers every web request wrongly in one way, and counts the requests.</summary>
public sealed class FaultyPort : IDisposable
{
    private readonly Socket _socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly CancellationTokenSource _closing = new();
    private int _requests;

    public FaultyPort(PortFault fault, long announced = 0)
    {
        (Fault, Announced) = (fault, announced);
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        if (fault == PortFault.Refuses)
            return;

        _socket.Listen();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public PortFault Fault { get; }

    /// <summary>The length that <see cref="PortFault.HugeLength"/> promises.</summary>
    public long Announced { get; }

    public int Port => ((IPEndPoint)_socket.LocalEndPoint!).Port;

    /// <summary>How many requests it has read.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    public void Dispose()
    {
        _closing.Cancel();
        _socket.Dispose();
        _closing.Dispose();
    }

    private void Serve()
    {
        try
        {
            while (true)
            {
                var client = _socket.Accept();
                Task.Run(() => Answer(new NetworkStream(client, ownsSocket: true)));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Disposed.
        }
    }

    private async Task Answer(NetworkStream stream)
    {
        await using (stream)
        {
            try
            {
                if (Fault == PortFault.Noise)
                {
                    await Babble(stream);
                    return;
                }

                while (await ReadRequest(stream) is { } path)
                {
                    Interlocked.Increment(ref _requests);
                    if (!await Reply(stream, path))
                        return;
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException)
            {
                // The client hung up, or the port closes.
            }
        }
    }

    /// <returns>Whether the connection may take another request.</returns>
    private async Task<bool> Reply(NetworkStream stream, string path)
    {
        switch (Fault)
        {
            case PortFault.RedirectsToItself:
                await Write(stream, $"HTTP/1.1 302 Found\r\nLocation: {path}\r\nContent-Length: 0\r\n\r\n");
                return true;
            case PortFault.NotALookup:
                const string page = "<html><body>It works!</body></html>";
                await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {page.Length}\r\n\r\n{page}");
                return true;
            default:
                // The body never comes: only its length should be read.
                await Write(stream, $"HTTP/1.1 200 OK\r\nContent-Type: application/zip\r\nContent-Length: {Announced}\r\n\r\n");
                var closed = new TaskCompletionSource();
                await using (_closing.Token.Register(closed.SetResult))
                    await closed.Task;
                return false;
        }
    }

    /// <summary>Says its noise first, as some servers greet, takes one piece of whatever is asked, and hangs up.</summary>
    private async Task Babble(NetworkStream stream)
    {
        await stream.WriteAsync("\u0015\u0003\u0001 \u0002 ready 7\r\n\r\n\0"u8.ToArray());
        if (await stream.ReadAsync(new byte[4096]) > 0)
            Interlocked.Increment(ref _requests);
    }

    private static Task Write(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();

    /// <summary>The path of the next request, or none once the client hangs up.</summary>
    private static async Task<string?> ReadRequest(NetworkStream stream)
    {
        var asked = new StringBuilder();
        var piece = new byte[1];
        while (!asked.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(piece) == 0)
                return null;
            asked.Append((char)piece[0]);
        }

        return asked.ToString().Split(' ') is [_, var path, ..] ? path : "/";
    }
}

public enum PortFault
{
    /// <summary>Nothing listens.</summary>
    Refuses,

    /// <summary>Bytes that are neither HTTP nor the game's, and then it hangs up.</summary>
    Noise,

    /// <summary>Sends every request back to where it came from.</summary>
    RedirectsToItself,

    /// <summary>A web page, where an address lookup was asked for.</summary>
    NotALookup,

    /// <summary>Announces a body of <see cref="FaultyPort.Announced"/> bytes and sends none of it.</summary>
    HugeLength,
}

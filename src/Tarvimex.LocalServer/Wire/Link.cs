/*
 * Moves bytes over a socket with two independent pumps: Read hands incoming bytes to a callback,
 * and Write drains an outbox that Send fills. Finish lets Write empty the outbox and then close
 * the stream, while Abort closes it at once. Either way a pending read ends, and with it the task
 * from Run.
 */
using System.Net.Sockets;
using System.Threading.Channels;

namespace Tarvimex.LocalServer.Wire;

/// <summary>The bytes of one accepted socket. Sending never blocks, so a slow client holds up nobody else.</summary>
internal sealed class Link(Socket socket)
{
    private const int ReadSize = 16 * 1024;

    private readonly NetworkStream _stream = new(socket, ownsSocket: true);
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private long _unsent;

    /// <summary>Ends when the socket does, for whatever reason.</summary>
    public Task Run(Action<ReadOnlyMemory<byte>> onBytes)
    {
        socket.NoDelay = true;
        _ = UntilClosed(Write);
        return UntilClosed(() => Read(onBytes));
    }

    public void Send(byte[] bytes)
    {
        // Counts the bytes queued but not yet written; passing the limit cuts the link, since the
        // outbox itself is unbounded.
        if (Interlocked.Add(ref _unsent, bytes.Length) > Limits.UnsentBytes)
            Abort();
        else
            _outbox.Writer.TryWrite(bytes);
    }

    /// <summary>Closes once what is queued has been written.</summary>
    public void Finish() => _outbox.Writer.TryComplete();

    public void Abort()
    {
        Finish();
        _stream.Dispose();
    }

    private async Task UntilClosed(Func<Task> pump)
    {
        try
        {
            await Task.Run(pump).ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            Abort();
        }
    }

    private async Task Read(Action<ReadOnlyMemory<byte>> onBytes)
    {
        var buffer = new byte[ReadSize];
        // A count of 0 means the client has closed its side. The buffer is reused, so onBytes must
        // be done with it when it returns.
        while (await _stream.ReadAsync(buffer) is > 0 and var count)
            onBytes(buffer.AsMemory(0, count));
    }

    private async Task Write()
    {
        await foreach (var bytes in _outbox.Reader.ReadAllAsync())
        {
            await _stream.WriteAsync(bytes);
            Interlocked.Add(ref _unsent, -bytes.Length);
        }

        _stream.Dispose();
    }
}

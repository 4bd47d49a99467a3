using System.Net;

namespace Tarvimex.Tests.Driver;

/// <summary>The client's end of one connection, with what has gone through it.</summary>
public sealed class TrackedStream(TcpLink link) : Stream
{
    private readonly Lock _lock = new();
    private long _bytesWritten;
    private long _bytesRead;
    private bool _isReading;
    private volatile Thread? _reader;
    private volatile bool _isClosed;

    /// <summary>What the server knows as the client's port.</summary>
    public int LocalPort { get; } = ((IPEndPoint)link.Socket.LocalEndPoint!).Port;

    public int ServerPort { get; } = ((IPEndPoint)link.Socket.RemoteEndPoint!).Port;

    public long BytesWritten => Interlocked.Read(ref _bytesWritten);

    /// <summary>The client has closed its end.</summary>
    public bool IsClosed => _isClosed;

    /// <summary>Closed, and the reading thread has ended, so whatever it had to report has been reported.</summary>
    public bool IsFinished => _isClosed && _reader is not { IsAlive: true };

    public override bool CanRead => link.Stream.CanRead;

    public override bool CanWrite => link.Stream.CanWrite;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    /// <summary>Whether the client has dealt with exactly that many bytes and has come back for more.</summary>
    public bool IsWaitingAfter(long bytes)
    {
        lock (_lock)
            return _isReading && _bytesRead == bytes;
    }

    /// <summary>Whether nothing more happens on this connection until the clock or the application is stepped.</summary>
    public bool IsQuiet(long serverBytesHandled, long serverBytesQueued, bool serverClosed) => serverClosed || IsClosed
        ? serverClosed && IsFinished
        : serverBytesHandled == BytesWritten && IsWaitingAfter(serverBytesQueued);

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        _reader = Thread.CurrentThread;
        lock (_lock)
            _isReading = true;

        var length = 0;
        try
        {
            length = link.Stream.Read(buffer);
            return length;
        }
        finally
        {
            lock (_lock)
                (_isReading, _bytesRead) = (false, _bytesRead + length);
        }
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // Counted first: the server may handle the bytes before the write returns.
        Interlocked.Add(ref _bytesWritten, buffer.Length);
        link.Stream.Write(buffer);
    }

    public override void Flush() => link.Stream.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        _isClosed = true;
        link.Stream.Dispose();
        base.Dispose(disposing);
    }
}

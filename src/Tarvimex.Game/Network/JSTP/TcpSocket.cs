using System.Net.Sockets;
using System.Text;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>Carries packets over one TCP connection. It serves one attempt and is never reconnected.</summary>
public sealed class TcpSocket(ILogger? logger)
{
    private static readonly TimeSpan SendingCadence = TimeSpan.FromMilliseconds(50);

    private readonly PrefixedLog _log = new(nameof(TcpSocket), logger);
    private readonly CancellationTokenSource _closing = new();
    private readonly Lock _stateLock = new();
    private readonly Lock _sendLock = new();
    private readonly Queue<string> _messageQueue = new();
    private volatile OpenSocket? _client;
    private ITimer? _sendingTimer;

    /// <summary>Raised on the receiving thread. A handler that throws drops the connection.</summary>
    public event Action<Packet>? PacketReceived;

    /// <summary>The connection was lost. Raised at most once, on the thread that noticed.</summary>
    public event Action? Disconnected;

    public bool Connected => _client is not null;

    /// <summary>Whether the attempt failed on the server's certificate; set before the failure is reported.</summary>
    public bool CertificateRefused { get; private set; }

    /// <summary>Blocks for the whole attempt, and calls one of the two callbacks before it returns.</summary>
    public void Connect(Configuration config, Action successCallback, Action<SocketError> failedCallback)
    {
        var opener = new SocketOpener(config, _log, _closing.Token);
        if (opener.Open() is not { } client)
        {
            CertificateRefused = opener.CertificateRefused;
            failedCallback(opener.Failure);
        }
        else if (TryStart(client))
            successCallback();
        else
            failedCallback(SocketError.OperationAborted);
    }

    /// <summary>Queues a packet's text, delimiter included, for the next batch.</summary>
    public void Send(string message)
    {
        lock (_messageQueue)
        {
            _log.Write($"Enqueue outcome: {message.Length}");
            _messageQueue.Enqueue(message);
        }
    }

    /// <summary>Finds out whether the stream still takes bytes, by writing an empty packet to it.</summary>
    public bool CheckConnection()
    {
        if (_client is not { } client)
            return false;

        try
        {
            lock (_sendLock)
                client.Stream.Write("{}\0"u8);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Closes the connection, or gives up an attempt that is still under way.</summary>
    public void Disconnect(bool intentional)
    {
        _closing.Cancel();
        lock (_stateLock)
        {
            if (_client is not { } client)
                return;

            _client = null;
            _sendingTimer?.Dispose();
            client.Tcp.Dispose();
        }

        if (!intentional)
            Disconnected?.Invoke();
    }

    private bool TryStart(OpenSocket client)
    {
        lock (_stateLock)
        {
            if (_closing.IsCancellationRequested)
            {
                client.Stream.Dispose();
                return false;
            }

            _client = client;
            new Thread(() => Receive(client)) { Name = "Receiving", IsBackground = true }.Start();
            _sendingTimer = Application.Current.Clock.After(SendingCadence, () => SendBatch(client.Stream));
            return true;
        }
    }

    private void Receive(OpenSocket client)
    {
        using var stream = client.Stream;
        var buffer = new byte[client.ReceiveBufferSize];
        var splitter = new PacketSplitter(Deliver);
        try
        {
            while (Connected)
            {
                var length = stream.Read(buffer);
                if (length == 0)
                    throw new EndOfStreamException("Connection gracefully closed");

                _log.Write($"Read {length} bytes");
                splitter.Feed(buffer.AsSpan(0, length));
            }
        }
        catch (Exception e)
        {
            Fail("Receiving", e);
        }
    }

    private void Deliver(ReadOnlySpan<byte> bytes)
    {
        var packet = Packet.Parse(bytes);
        _log.Write($"Income packet: {packet}");
        if (packet is null)
            throw new InvalidDataException("Packet parsing exception");
        PacketReceived?.Invoke(packet);
    }

    private void SendBatch(Stream stream)
    {
        try
        {
            foreach (var message in TakeQueued())
                Write(stream, message);
        }
        catch (Exception e)
        {
            Fail("Sending", e);
        }

        // Armed anew each time, so that a slow write cannot be overtaken by the next batch.
        lock (_stateLock)
        {
            if (Connected)
                _sendingTimer?.Change(SendingCadence, Timeout.InfiniteTimeSpan);
        }
    }

    private string[] TakeQueued()
    {
        lock (_messageQueue)
        {
            var batch = _messageQueue.ToArray();
            _messageQueue.Clear();
            return batch;
        }
    }

    private void Write(Stream stream, string message)
    {
        _log.Write($"Outcome packet: {message.Length}");
        lock (_sendLock)
        {
            stream.Write(Encoding.UTF8.GetBytes(message));
            stream.Flush();
        }

        _log.Write("Actually written");
    }

    private void Fail(string activity, Exception failure)
    {
        // Our own closing is what ends a blocked read; that is no failure.
        if (!Connected)
            return;

        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            _log.Write($"{activity} exception: {cause.Message}");
            if (cause is SocketException e)
                _log.Write($"Socket exception info: socketErrorCode = {e.SocketErrorCode}, nativeErrorCode = {e.NativeErrorCode}");
        }

        Disconnect(intentional: false);
    }
}

using System.Buffers;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>Cuts a stream of bytes into packets at the delimiter, wherever the reads happen to end.</summary>
public sealed class PacketSplitter(Action<ReadOnlySpan<byte>> packetCompleted)
{
    public const int MaxPacketSize = 16 * 1024 * 1024;

    private const byte Delimiter = 0;

    private ArrayBufferWriter<byte> _packet = new();

    public void Feed(ReadOnlySpan<byte> bytes)
    {
        while (bytes.IndexOf(Delimiter) is var end and >= 0)
        {
            Append(bytes[..end]);
            bytes = bytes[(end + 1)..];
            if (_packet.WrittenCount == 0)
                continue;

            packetCompleted(_packet.WrittenSpan);

            // Not reused, so that one large packet does not hold its memory for the life of the connection.
            _packet = new ArrayBufferWriter<byte>();
        }

        Append(bytes);
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        if (_packet.WrittenCount + bytes.Length > MaxPacketSize)
            throw new InvalidDataException($"A packet is longer than {MaxPacketSize} bytes");
        _packet.Write(bytes);
    }
}

namespace Tarvimex.LocalServer.Wire;

/// <summary>Cuts a byte stream at its NUL bytes.</summary>
internal sealed class PacketSplitter(Action<byte[]> onPacket)
{
    private readonly List<byte> _unfinished = [];

    /// <returns>False when a packet has outgrown its limit.</returns>
    public bool Feed(ReadOnlySpan<byte> bytes)
    {
        while (!bytes.IsEmpty)
        {
            var end = bytes.IndexOf((byte)0);
            var piece = end < 0 ? bytes : bytes[..end];
            if (_unfinished.Count + piece.Length > Limits.PacketBytes)
                return false;

            _unfinished.AddRange(piece);
            if (end < 0)
                break;

            if (_unfinished.Count > 0)
                onPacket([.. _unfinished]);
            _unfinished.Clear();
            bytes = bytes[(end + 1)..];
        }

        return true;
    }
}

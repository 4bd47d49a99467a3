/*
 * Folds each byte into a running checksum state through a table shared by all instances.
 */
namespace Tarvimex.Engine;

/// <summary>The checksum that zip archives keep of each entry, computed a piece at a time.</summary>
public struct Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Table = MakeTable();

    /// <summary>
    /// Set by new Crc32() but not by default, whose state of 0 gives other checksums.
    /// </summary>
    private uint _state = uint.MaxValue;

    public Crc32()
    {
    }

    public readonly uint Value => ~_state;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        var state = _state;
        foreach (var b in bytes)
            state = Table[(byte)(state ^ b)] ^ (state >> 8);
        _state = state;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            // Entry 128 shifts down to 1 in seven rounds, and the eighth leaves the polynomial
            // itself.
            var value = i;
            for (var bit = 0; bit < 8; bit++)
                value = (value & 1) != 0 ? (value >> 1) ^ Polynomial : value >> 1;
            table[i] = value;
        }

        return table;
    }
}

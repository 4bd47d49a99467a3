using System.Buffers.Binary;

namespace Tarvimex.Engine;

/// <summary>
/// What the pages of an Ogg Vorbis stream tell without decoding it: its channels and rate from the first header, and its
/// length in samples from the last whole page.
/// </summary>
internal static class OggPages
{
    private const int HeaderBytes = 27;
    private const int IdentificationBytes = 30;
    private const uint CrcPolynomial = 0x04C11DB7;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <exception cref="InvalidDataException">The bytes hold no Vorbis stream with sound in it.</exception>
    public static (int Channels, int SampleRate, long Samples) Read(ReadOnlySpan<byte> bytes)
    {
        if (Page(bytes, 0) is not { } first || !IsIdentification(bytes.Slice(first.Body, first.BodyBytes)))
            throw new InvalidDataException("The bytes do not begin a Vorbis stream.");

        var identification = bytes[first.Body..];
        var (channels, rate) = (identification[11], BinaryPrimitives.ReadInt32LittleEndian(identification[12..]));

        // A stream cut short still plays up to its last whole page, so that page says how long it is.
        for (var at = bytes.Length - HeaderBytes; at > 0; at--)
        {
            if (bytes[at] == 'O' && Page(bytes, at) is { Granule: > 0 } last && last.Serial == first.Serial)
                return (channels, rate, last.Granule);
        }

        throw new InvalidDataException("The stream holds no sound.");
    }

    private static bool IsIdentification(ReadOnlySpan<byte> packet) =>
        packet.Length >= IdentificationBytes && packet[0] == 1 && packet[1..7].SequenceEqual("vorbis"u8);

    /// <summary>The whole page that starts at <paramref name="at"/>, if one does and its checksum is right.</summary>
    private static PageHeader? Page(ReadOnlySpan<byte> bytes, int at)
    {
        var rest = bytes[at..];
        if (rest.Length < HeaderBytes || !rest.StartsWith("OggS"u8) || rest[4] != 0 || rest.Length < HeaderBytes + rest[26])
            return null;

        var segments = rest.Slice(HeaderBytes, rest[26]);
        var bodyBytes = 0;
        foreach (var segment in segments)
            bodyBytes += segment;
        var pageBytes = HeaderBytes + segments.Length + bodyBytes;
        if (rest.Length < pageBytes || Crc(rest[..pageBytes]) != BinaryPrimitives.ReadUInt32LittleEndian(rest[22..]))
            return null;

        return new PageHeader(
            BinaryPrimitives.ReadInt64LittleEndian(rest[6..]),
            BinaryPrimitives.ReadUInt32LittleEndian(rest[14..]),
            at + HeaderBytes + segments.Length,
            bodyBytes);
    }

    // The page's own checksum, taken with its checksum field as zeros.
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ b];
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            var value = i << 24;
            for (var bit = 0; bit < 8; bit++)
                value = (value & 0x8000_0000) != 0 ? (value << 1) ^ CrcPolynomial : value << 1;
            table[i] = value;
        }

        return table;
    }

    private readonly record struct PageHeader(long Granule, uint Serial, int Body, int BodyBytes);
}

/*
 * Rebuilds a font from a WOFF container in two passes. ToFont checks the header, walks the table
 * directory and collects each wanted table, inflated where needed; Pack then lays out a new
 * header, a directory and the table data. Numbers are big-endian in both formats. The path
 * argument serves the error messages alone.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tarvimex.ContentBuilder.Texts;

/// <summary>
/// Unpacks a WOFF file (the first version: each table compressed on its own) into the plain font file that Skia and the
/// shaper read.
/// </summary>
public static class Woff
{
    private const uint Signature = 0x774F4646;
    private const int HeaderLength = 44;
    private const int EntryLength = 20;

    /// <param name="leaveOut">Tags of tables that the font is whole without, such as pictures that are not drawn.</param>
    public static byte[] ToFont(byte[] woff, string path, params string[] leaveOut)
    {
        var data = woff.AsSpan();
        if (data.Length < HeaderLength || BinaryPrimitives.ReadUInt32BigEndian(data) != Signature)
            throw new ContentException(path, "header", "is not a WOFF file");

        var flavor = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        var count = BinaryPrimitives.ReadUInt16BigEndian(data[12..]);
        var tables = new List<(uint Tag, uint Checksum, byte[] Bytes)>();
        for (var i = 0; i < count; i++)
        {
            var entry = data.Slice(HeaderLength + (i * EntryLength), EntryLength);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(entry);
            var (offset, packed, length) = (Read(entry, 4), Read(entry, 8), Read(entry, 12));
            // Tables are dropped before the new directory is built, so its count and offsets cover
            // just those that stay. Tags have four characters, which is why a caller passes "SVG "
            // with its space.
            if (leaveOut.Contains(TagName(tag)))
                continue;
            if (offset + packed > data.Length)
                throw new ContentException(path, TagName(tag), "reaches past the end of the file");

            var bytes = data.Slice(offset, packed).ToArray();
            // A table whose packed size equals its full size is stored uncompressed and must not
            // go through zlib. The checksum is copied as it stands, since it belongs to the
            // unpacked data.
            tables.Add((tag, BinaryPrimitives.ReadUInt32BigEndian(entry[16..]), packed < length ? Inflate(bytes, length) : bytes));
        }

        return Pack(flavor, tables);
    }

    private static byte[] Pack(uint flavor, List<(uint Tag, uint Checksum, byte[] Bytes)> tables)
    {
        // These are the directory's binary search fields, based on the largest power of two within
        // the count. Ten tables give selector 3, range 16 << 3 = 128 and a remainder of 160 - 128
        // = 32, and the data starts at 12 + 160 = 172.
        var selector = (ushort)Math.Log2(tables.Count);
        var range = (ushort)(16 << selector);
        var offset = 12 + (16 * tables.Count);
        var font = new byte[offset + tables.Sum(table => Padded(table.Bytes.Length))];
        BinaryPrimitives.WriteUInt32BigEndian(font, flavor);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)tables.Count);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(6), range);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(8), selector);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(10), (ushort)((tables.Count * 16) - range));
        for (var i = 0; i < tables.Count; i++)
        {
            var (tag, checksum, bytes) = tables[i];
            var record = font.AsSpan(12 + (i * 16));
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)offset);
            // The record holds the true length, while the offset moves on by the padded one; the
            // gap stays zero because the array starts out zeroed.
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)bytes.Length);
            bytes.CopyTo(font, offset);
            offset += Padded(bytes.Length);
        }

        return font;
    }

    private static byte[] Inflate(byte[] packed, int length)
    {
        using var zlib = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
        var bytes = new byte[length];
        // Throws if the data ends before the stated length, so a short table is not passed on half
        // filled.
        zlib.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// A value above int.MaxValue throws here instead of turning into a negative offset or length.
    /// </summary>
    private static int Read(ReadOnlySpan<byte> entry, int at) => checked((int)BinaryPrimitives.ReadUInt32BigEndian(entry[at..]));

    /// <summary>
    /// Rounds up to a multiple of four, as font tables start on such offsets: 5 becomes 8, and 8
    /// stays 8.
    /// </summary>
    private static int Padded(int length) => (length + 3) & ~3;

    /// <summary>
    /// Takes the bytes from the highest down, so 0x53564720 reads "SVG ".
    /// </summary>
    private static string TagName(uint tag) =>
        string.Concat(Enumerable.Range(0, 4).Select(i => (char)((tag >> (24 - (8 * i))) & 0xFF)));
}

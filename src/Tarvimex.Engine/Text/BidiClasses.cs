using System.Buffers.Binary;
using System.Text;

namespace Tarvimex.Engine;

/// <summary>How a character takes part in ordering text of both directions.</summary>
internal enum BidiClass : byte
{
    L, R, AL, EN, ES, ET, AN, CS, NSM, BN, B, S, WS, ON, LRE, LRO, RLE, RLO, PDF, LRI, RLI, FSI, PDI,
}

/// <summary>The class of every character, read from the built content when first asked for. Unlisted characters are L.</summary>
public sealed class BidiClasses
{
    private int[] _firsts = [];
    private int[] _lasts = [];
    private BidiClass[] _classes = [];
    private bool _read;

    /// <summary>Whether a character could change the order of a text, so that one without any is laid out as typed.</summary>
    internal static bool MayReorder(Rune rune) => rune.Value switch
    {
        >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => true,
        0x200F or 0x061C or >= 0x202A and <= 0x202E or >= 0x2066 and <= 0x2069 => true,
        >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF => true,
        _ => false,
    };

    internal BidiClass Of(Rune rune)
    {
        if (!_read)
            Read();

        var at = Array.BinarySearch(_firsts, rune.Value);
        if (at < 0)
            at = ~at - 1;
        return at >= 0 && rune.Value <= _lasts[at] ? _classes[at] : BidiClass.L;
    }

    private void Read()
    {
        var bytes = File.ReadAllBytes(Application.Current.StreamingPath("text/bidi-classes.bin"));
        var header = Array.IndexOf(bytes, (byte)'\n');
        var names = Encoding.ASCII.GetString(bytes, 0, header).Split(' ').Select(Enum.Parse<BidiClass>).ToArray();
        const int Record = 9;
        var count = (bytes.Length - header - 1) / Record;
        (_firsts, _lasts, _classes) = (new int[count], new int[count], new BidiClass[count]);
        for (var i = 0; i < count; i++)
        {
            var record = bytes.AsSpan(header + 1 + (i * Record), Record);
            _firsts[i] = BinaryPrimitives.ReadInt32LittleEndian(record);
            _lasts[i] = BinaryPrimitives.ReadInt32LittleEndian(record[4..]);
            _classes[i] = names[record[8]];
        }

        _read = true;
    }
}
